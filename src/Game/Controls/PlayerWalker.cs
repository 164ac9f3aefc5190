using System.Numerics;
using Showcase.Game.Options;
using Showcase.Platform.Animation;
using Showcase.Platform.Components;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Controls;

/// <summary>
/// Walks the play character with the walking keys (<see cref="KeyBindings"/>: W A S D unless the player chose others), the arrow keys or an analogue stick, relative to the view
/// of <see cref="View"/> (or the world axes without one), turning it to face where it walks.
/// Moves through its <see cref="CharacterBody"/> so walls stop it. While <see cref="View"/> is
/// switched off (another camera shows an activity or the capture mode) it stands still: the keys
/// belong to that camera then.
/// </summary>
public sealed class PlayerWalker : BehaviourComponent
{
    public float Speed = 3.2f;
    public float TurnSpeed = 720f;
    [SetByComponent]
    public SceneObject? View;

    /// <summary>Without a <see cref="View"/> (a character copied in at run time), walk relative to the object bearing this tag.</summary>
    public string ViewTag = "PlayCamera";

    /// <summary>The clips the character's figures cross-fade to; empty keeps them as they are.</summary>
    public string WalkClip = "walk";
    public string IdleClip = "idle";

    /// <summary>The clip from <see cref="RunFrom"/> metres a second on: the walk's stride only matches a stroll, so faster, the feet would slide.</summary>
    public string RunClip = "run";
    public float RunFrom = 2.4f;

    /// <summary>How fast the planted foot goes back in the walk and the run clips (m/s): each plays faster or slower to match the pace, so the feet do not slide.</summary>
    public float WalkPace = 1.1f;
    public float RunPace = 3.1f;

    private readonly List<ClipPlayer> players = [];
    private string? shown;
    private float pace;

    /// <summary>Whether the character moved this frame; the animation follows it.</summary>
    public bool IsWalking { get; private set; }

    protected override void OnFirstFrame()
    {
        if (View is null && ViewTag.Length > 0)
            View = FindTagged(ViewTag);
        CollectPlayers(Object);
        // The figures start on their own clip; the walker takes over once the character moves.
        shown = IdleClip;
    }

    protected override void OnFrame()
    {
        Walk();
        bool running = pace >= RunFrom && RunClip.Length > 0;
        string clip = !IsWalking ? IdleClip : running ? RunClip : WalkClip;
        float rate = !IsWalking ? 1f : running ? Math.Clamp(pace / RunPace, 0.6f, 1.6f) : Math.Clamp(pace / WalkPace, 0.4f, 2.4f);
        for (int i = 0; i < players.Count; i++)
            players[i].Speed = rate;
        if (string.Equals(clip, shown, StringComparison.Ordinal) || clip.Length == 0)
            return;
        shown = clip;
        for (int i = 0; i < players.Count; i++)
            players[i].CrossFade(clip, 0.2f);
    }

    // Every variant figure under the character walks in step, so a swap shows no jump.
    private void CollectPlayers(SceneObject obj)
    {
        if (obj.FindComponent<ClipPlayer>() is { } player)
            players.Add(player);
        for (int i = 0; i < obj.ChildCount; i++)
            CollectPlayers(obj.ChildAt(i));
    }

    private void Walk()
    {
        if (View is not null && !View.IsActiveInTree)
        {
            IsWalking = false;
            return;
        }

        var input = Engine.Input;
        var wish = input.MoveAxis;
        var store = Engine.Settings;
        if (KeyBindings.IsHeld(store, input, KeyAction.Forward) || input.IsHeld("up"))
            wish.Y += 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.Back) || input.IsHeld("down"))
            wish.Y -= 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.Right) || input.IsHeld("right"))
            wish.X += 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.Left) || input.IsHeld("left"))
            wish.X -= 1;
        if (wish.LengthSquared() > 1)
            wish = Vector2.Normalize(wish);
        IsWalking = wish.LengthSquared() > 0.01f;
        pace = wish.Length() * Speed;
        if (!IsWalking)
            return;

        var forward = View is null ? Vector3.UnitZ : Flat(View.Forward);
        var right = new Vector3(forward.Z, 0, -forward.X);
        var direction = (forward * wish.Y) + (right * wish.X);
        var step = direction * (Speed * FrameSeconds);
        var body = Object.FindComponent<CharacterBody>();
        if (body is not null)
            body.Move(step);
        else
            Object.MoveByWorld(step);

        var target = Rotations.LookAlong(direction, Vector3.UnitY);
        float maxTurn = TurnSpeed * FrameSeconds * (MathF.PI / 180f);
        Object.WorldRotation = TurnTowards(Object.WorldRotation, target, maxTurn);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(v);
    }

    private static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxRadians)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot);
        return angle <= maxRadians || angle < 1e-4f ? to : Quaternion.Slerp(from, to, maxRadians / angle);
    }
}
