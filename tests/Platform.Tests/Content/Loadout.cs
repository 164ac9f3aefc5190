/*
 * Data types for the loader tests: Loadout offers one field per kind of value, with Mood and Entry
 * as its enum and list item types, and JSON keys match the field names exactly.
 */
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Content;

public enum Mood
{
    Calm,
    Busy,
}

public sealed class Entry
{
    public string itemName = "";
    public float itemPrice;
    public SceneObject? model;
}

/// <summary>A component with a field of every kind scene files can set.</summary>
public sealed class Loadout : BehaviourComponent
{
    public string? Title;
    public int Count;
    public float Speed = 75;
    public bool Flag;
    public Mood Mood;
    public System.Numerics.Vector3 Offset;
    public SceneObject? Target;
    public Recorder? Peer;
    public List<string>? Names;
    public SceneObject[]? Many;
    public List<Entry>? items;
    public BoundEvent? OnDone;

    /// <summary>
    /// The attribute keeps this field out of the unset reference warnings.
    /// </summary>
    [SetByComponent]
    public SceneObject? Found;
}
