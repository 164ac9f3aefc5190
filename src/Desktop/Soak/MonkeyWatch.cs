using System.Numerics;
using Showcase.Platform.Core;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Soak;

/// <summary>
/// The monkey's checks after every frame: no warning beyond those the content knowingly causes
/// (an exception a component throws is caught by the engine and logged as a warning, so this
/// catches those too), and no position, rotation or scale of the running scene, nor any stored
/// float, that is NaN or infinite.
/// </summary>
internal sealed class MonkeyWatch : ILogSink
{
    // Stored values are read back less often than placements: the snapshot is a copy.
    private const int StoreEvery = 30;

    public MonkeyFault? Fault { get; private set; }

    public long Frame { get; set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning && Fault is null && !KnownWarnings.IsKnown(message))
            Fault = new MonkeyFault("warning", message, Frame);
    }

    public void AfterFrame(Engine engine)
    {
        if (Fault is not null)
            return;
        if (engine.Scenes.Current is { } scene)
        {
            var objects = scene.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (!Finite(o.LocalPosition) || !Finite(o.LocalRotation) || !Finite(o.LocalScale))
                {
                    Fault = new MonkeyFault("not finite", $"{o.Path} in scene {scene.Name}: position {o.LocalPosition}, rotation {o.LocalRotation}, scale {o.LocalScale}", Frame);
                    return;
                }
            }
        }

        if (Frame % StoreEvery == 0)
            CheckStore(engine.Settings);
    }

    public void CheckStore(ISettingsStore store)
    {
        foreach (var (key, value) in store.Snapshot())
        {
            if (value.Kind == StoredKind.Float && !float.IsFinite(value.Float))
            {
                Fault = new MonkeyFault("not finite", $"stored float \"{key}\" is {value}", Frame);
                return;
            }
        }
    }

    public void Fail(MonkeyFault fault) => Fault ??= fault;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
