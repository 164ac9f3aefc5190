/*
 * Times frames of a generated canvas whose buttons receive pointer input through the engine. Setup
 * writes the scene as JSON text, runs it and lets ten frames pass before timing. Each benchmark
 * call then moves the pointer, changes the button state and advances one frame, with the frame
 * counter driving both.
 */
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Showcase.Platform.Components;
using Showcase.Platform.Hosting;

namespace Showcase.Bench;

/// <summary>
/// One headless frame of a shop-sized user interface: 60 captioned buttons under a panel, the
/// pointer moving over them and a click every frame. The steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private HeadlessWorld world = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var buttons = new StringBuilder();
        for (int i = 0; i < 60; i++)
        {
            if (i > 0)
                buttons.Append(',');
            // Ten columns by six rows: x runs from -550 to 530 and y from -250 to 250, leaving
            // gaps of 20 between buttons of 100 by 80.
            float x = -550 + ((i % 10) * 120);
            float y = -250 + ((i / 10) * 100);
            buttons.Append($$"""
                { "name": "B{{i}}", "components": [ { "type": "UiRect", "Position": [{{x}}, {{y}}], "Size": [100, 80] }, { "type": "UiButton", "ClickSound": "" } ],
                  "children": [ { "name": "L{{i}}", "components": [ { "type": "UiLabel", "Text": "Item {{i}}" } ] } ] }
                """);
        }

        world = new HeadlessWorld(PlatformComponents.Register(new ComponentRegistry()));
        world.Run($$"""
            { "objects": [ { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
                { "name": "Back", "components": [ { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "Size": [0, 0] }, { "type": "UiPanel" } ],
                  "children": [ {{buttons}} ] } ] } ] }
            """);
        world.Frames(10);
    }

    [Benchmark]
    public void Frame()
    {
        var input = world.Engine.Input;
        frame++;
        // The remainders keep x in 100 to 1099 and y in 100 to 599; frame 200 gives (500, 200).
        input.PointerMove(new Vector2(100 + (frame * 7 % 1000), 100 + (frame * 3 % 500)));
        // Even frames press and odd ones release, so a press and its release span two frames.
        if ((frame & 1) == 0)
            input.PointerDown();
        else
            input.PointerUp();
        world.Frame();
    }
}
