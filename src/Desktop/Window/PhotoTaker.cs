using Raylib_cs;
using Showcase.Platform.Core;
using Showcase.Platform.Photos;

namespace Showcase.Desktop.Window;

/// <summary>
/// Serves the game's photo requests: called after the scene is drawn and before the interface,
/// it saves what is on the screen then, the scene alone, as a PNG in the data directory's photos/
/// folder under a name of its own making, and answers the request with the path or the fault.
/// </summary>
internal sealed class PhotoTaker
{
    private readonly PhotoRequests? requests;
    private readonly Engine engine;
    private readonly string folder;

    public PhotoTaker(Engine engine, string dataDirectory)
    {
        this.engine = engine;
        requests = engine.System<PhotoRequests>();
        folder = PhotoFiles.Folder(dataDirectory);
        if (requests is not null)
            requests.Served = true;
    }

    public void AfterScene()
    {
        if (requests is null || !requests.TryTake(out int id))
            return;
        Rlgl.DrawRenderBatchActive();
        try
        {
            Directory.CreateDirectory(folder);
            string path = PhotoFiles.NewPath(folder, DateTime.UtcNow);
            ScreenCapture.SavePng(path);
            requests.Saved(id, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warn($"the photo could not be saved in {folder}: {e.Message}");
            requests.Failed(id, $"it could not be saved in {folder}");
        }
    }
}
