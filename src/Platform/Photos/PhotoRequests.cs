using Showcase.Platform.Core;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Photos;

/// <summary>
/// Photos asked for by the game and taken by the window: a component calls <see cref="Request"/>
/// and watches <see cref="Latest"/>; the window, which alone can draw the scene, takes the oldest
/// waiting request with <see cref="TryTake"/> after drawing the scene and before the interface,
/// saves it and answers with <see cref="Saved"/> or <see cref="Failed"/>. Where no window serves
/// (headless runs) a request fails at once, saying so. File names are the taker's (see
/// <see cref="PhotoFiles"/>), never the asker's. A scene change drops what still waits.
/// </summary>
public sealed class PhotoRequests : IEngineSystem
{
    public const string NoWindow = "photos are taken only in the window";

    private readonly Queue<int> waiting = new();
    private int lastId;

    /// <summary>Set by the window that saves photos.</summary>
    public bool Served { get; set; }

    public int Waiting => waiting.Count;

    /// <summary>The outcome of the request answered last; null before any.</summary>
    public PhotoOutcome? Latest { get; private set; }

    /// <summary>Asks for a photo of the next frame drawn; returns the request's number.</summary>
    public int Request()
    {
        int id = ++lastId;
        if (Served)
            waiting.Enqueue(id);
        else
            Latest = new PhotoOutcome(id, null, NoWindow);
        return id;
    }

    public bool TryTake(out int id) => waiting.TryDequeue(out id);

    public void Saved(int id, string path) => Latest = new PhotoOutcome(id, path, null);

    public void Failed(int id, string why) => Latest = new PhotoOutcome(id, null, why);

    public void SceneEnded(Scene scene) => waiting.Clear();
}
