/*
 * Gives tests a headless world whose registry holds the platform's components plus Recorder and
 * Core.Chain.
 */
using Showcase.Platform.Components;
using Showcase.Platform.Hosting;

namespace Showcase.Platform.Tests;

internal static class TestRegistry
{
    public static ComponentRegistry Create() => PlatformComponents.Register(new ComponentRegistry()).Register<Recorder>().Register<Core.Chain>();

    public static HeadlessWorld World() => new(Create());
}
