using System.Globalization;

using System.Text;
using Showcase.Platform.Ads;
using Showcase.Platform.Core;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Soak;

/// <summary>
/// Picks the monkey's next action from the seeded generator and the game as it stands, written
/// as script lines ending in a wait of whole frames, so that a run is a script that can be replayed.
/// </summary>
internal sealed class MonkeyActions
{
    private static readonly string[] Keys =
    [
        "w", "a", "s", "d", "up", "down", "left", "right", "tab", "enter", "left shift", "e", "space",
        "gamepad up", "gamepad down", "gamepad left", "gamepad right", "gamepad south",
    ];

    private readonly Random random;
    private readonly string[] scenes;
    private readonly List<UiButton> pressable = [];

    public MonkeyActions(int seed, IEnumerable<string> sceneNames)
    {
        random = new Random(seed);
        scenes = [.. sceneNames];
    }

    public string Next(Engine engine)
    {
        var text = new StringBuilder();
        int roll = random.Next(100);
        if (roll < 22)
            text.Append("key press ").Append(Pick(Keys)).Append('\n');
        else if (roll < 34)
            Hold(text);
        else if (roll < 42)
            text.Append("pointer move ").Append(Point()).Append('\n');
        else if (roll < 50)
            text.Append("click ").Append(Point()).Append('\n');
        else if (roll < 55)
            Drag(text);
        else if (roll < 84)
            PressButton(engine, text);
        else if (roll < 87)
            Load(engine, text);
        else if (roll < 93)
            Advert(engine, text);
        else if (roll < 95)
            // Enough to buy things with: purchases only happen with coins in hand.
            text.Append("set-setting Coins float ").Append(Whole(random.Next(0, 5000))).Append('\n');
        else
            text.Append("frames ").Append(Whole(random.Next(30, 180))).Append('\n');
        text.Append("frames ").Append(Whole(random.Next(1, 12))).Append('\n');
        return text.ToString();
    }

    // A player cannot leave a scene while an advert covers it (its overlay takes the input); a load then would be the script's power, not play.
    private void Load(Engine engine, StringBuilder text)
    {
        if (engine.System<VideoAdsService>() is { Showing: true } || engine.System<AdsManager>() is { Showing: true })
            text.Append("frames 1\n");
        else
            text.Append("load ").Append(Pick(scenes)).Append('\n');
    }

    private void Hold(StringBuilder text)
    {
        string key = Pick(Keys);
        text.Append("key down ").Append(key).Append('\n')
            .Append("frames ").Append(Whole(random.Next(5, 120))).Append('\n')
            .Append("key up ").Append(key).Append('\n');
    }

    private void Drag(StringBuilder text)
    {
        text.Append("pointer move ").Append(Point()).Append('\n')
            .Append("pointer down\n");
        int steps = random.Next(1, 6);
        for (int i = 0; i < steps; i++)
        {
            text.Append("frames ").Append(Whole(random.Next(1, 10))).Append('\n')
                .Append("pointer move ").Append(Point()).Append('\n');
        }

        text.Append("frames 1\npointer up\n");
    }

    private void Advert(Engine engine, StringBuilder text)
    {
        // Half the time the rewarded video: its result when one shows, else whether one is ready.
        if (engine.System<VideoAdsService>() is { } video && random.Next(2) == 0)
        {
            string[] results = ["finished", "skipped", "failed"];
            if (video.Showing)
                text.Append("ads video result ").Append(Pick(results)).Append('\n');
            else
                text.Append(random.Next(3) == 0 ? "ads video notready\n" : "ads video ready\n");
            return;
        }

        var ads = engine.System<AdsManager>();
        int roll = random.Next(4);
        if (ads is { Showing: true })
        {
            // Closing by the script, or by a click where the close button sits (it only counts once closable).
            if (roll < 2)
                text.Append("ads close\n");
            else
                text.Append("click ").Append(Number(AdsManager.CloseButton.Centre.X)).Append(' ').Append(Number(AdsManager.CloseButton.Centre.Y)).Append('\n');
            return;
        }

        text.Append(roll switch
        {
            0 or 1 => "ads interstitial show\n",
            2 => "ads interstitial unloaded\n",
            _ => "ads interstitial loaded\n",
        });
    }

    // The pause menu's Quit ends the game, which the watch counts as a fault: the monkey leaves it
    // alone, as it leaves the back key (that quits from the pause menu) out of its keys.
    private static bool Quits(UiButton button)
    {
        var bindings = button.OnPress.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Component is Game.State.QuitGame)
                return true;
        }

        return false;
    }

    /// <summary>A button the pointer could press now: the same test the script's press makes.</summary>
    private void PressButton(Engine engine, StringBuilder text)
    {
        var ui = engine.System<UiSystem>();
        var scene = engine.Scenes.Current;
        if (ui is null || scene is null)
        {
            text.Append("click ").Append(Point()).Append('\n');
            return;
        }

        ui.Layout();
        pressable.Clear();
        var buttons = ui.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.Object.IsActiveInTree && b.Enabled && b.Interactable && b.Canvas is { IsLive: true }
                && ui.Screen.Contains(b.Rect.Centre) && ui.ElementAt(b.Rect.Centre)?.HitOwner == b && !Quits(b))
                pressable.Add(b);
        }

        if (pressable.Count == 0)
        {
            text.Append("click ").Append(Point()).Append('\n');
            return;
        }

        var button = pressable[random.Next(pressable.Count)];
        // Kept, the list would hold the scene it came from after the next load.
        pressable.Clear();
        string path = button.Object.Path;
        // A path the script can name again (no spaces, one object) replays as a press; else a click on its centre.
        if (!path.Contains(' ', StringComparison.Ordinal) && PathLookup.Find(scene.Roots, path, out _) == button.Object)
        {
            text.Append("press ").Append(path).Append('\n');
            return;
        }

        var centre = button.Rect.Centre / ui.ReferenceScale;
        text.Append("click ").Append(Number(centre.X)).Append(' ').Append(Number(centre.Y)).Append('\n');
    }

    private string Point() =>
        Whole(random.Next(0, (int)UiSystem.ReferenceWidth)) + " " + Whole(random.Next(0, (int)UiSystem.ReferenceHeight));

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Number(float f) => f.ToString("0.##", CultureInfo.InvariantCulture);

}
