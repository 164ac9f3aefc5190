/*
 * Builds the table of component types by which scene files can name both the platform's components
 * and the game's own. One static method does it in a single pass: a new registry goes through the
 * platform's registration, then takes the game's types one by one, and is handed to the caller. No
 * state is kept here between calls.
 */
using Showcase.Game.Motion;
using Showcase.Game.Roster;
using Showcase.Game.Shop;
using Showcase.Game.Showcase;
using Showcase.Game.State;
using Showcase.Platform.Components;

namespace Showcase.Game;

/// <summary>Every component type scene files may name: the engine's and the game's.</summary>
public static class GameComponents
{
    /// <summary>
    /// Starts from a new ComponentRegistry on every call and caches nothing here, so a caller that
    /// needs one shared table must hold on to the result.
    /// </summary>
    public static ComponentRegistry CreateRegistry()
    {
        // The platform's types go in before the game's; the chain below continues on the registry
        // this call returns.
        var registry = PlatformComponents.Register(new ComponentRegistry());
        // A new game component needs its own entry here before a scene file can name it. Types are
        // listed by hand, so a renamed or deleted class fails at compile time.
        registry
            .Register<GetSceneStart>()
            .Register<SetScene>()
            .Register<LoadPreviousScene>()
            .Register<OpenScene>()
            .Register<HideLoading>()
            .Register<Exitapp>()
            .Register<BackCloses>()
            .Register<PauseOnBack>()
            .Register<QuitGame>()
            .Register<Options.OptionsMenu>()
            .Register<Options.KeyBindingsMenu>()
            .Register<Options.KeyButtons>()
            .Register<Options.FocusOnShow>()
            .Register<Controls.PlayerWalker>()
            .Register<Controls.OnScreenJoystick>()
            .Register<Controls.FreeLookRig>()
            .Register<Controls.OrbitView>()
            .Register<Controls.FlyCamera>()
            .Register<Controls.PhotoShutter>()
            .Register<Controls.PlayModeOnly>()
            .Register<CharacterSelect>()
            .Register<LoadLastPlayer>()
            .Register<LoadLastCPlayer>()
            .Register<PlayerCaptureUpdate>()
            .Register<FirstVariantDefault>()
            .Register<ChangeBurst>()
            .Register<ChangeCharactor>()
            .Register<TriggerChangeCharactor>()
            .Register<Trigger>()
            .Register<ExitPlay>()
            .Register<TriggerButton>()
            .Register<PlayToRun>()
            .Register<PlayerToCaptue>()
            .Register<AnimatorController>()
            .Register<ChoiceMarker>()
            .Register<RigTheme>()
            .Register<ActivityFraming>()
            .Register<Controls.CoinCount>()
            .Register<ItemManager>()
            .Register<AddCoins>()
            .Register<UnlockItem>()
            .Register<LoadItem>()
            .Register<DisableScriptsInItemScene>()
            .Register<ViewItem>()
            .Register<Rotation>()
            .Register<LookAt>()
            .Register<SimpleMove>()
            .Register<Ads.PlayVideoAd>()
            .Register<Ads.RewardAdButton>()
            .Register<Ads.RewardAdsTimer>()
            .Register<Ads.CoinReward>();
        // Returns the variable, not the chain's result, so this relies on Register adding to the
        // instance it is called on.
        return registry;
    }
}
