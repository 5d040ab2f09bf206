/*
 * Builds the room's animator controllers in code and shares one of each between all its users. A
 * property builds its controller on first read and returns the same object until ResetStatics
 * clears the fields. Callers start a clip by its state name, and the panel's names come from
 * DressUpManager's constants so both sides agree. The two press clips also carry an event naming a
 * method of AnimEventsDressUp, which swaps the button's icon.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.DressUp;

/// <summary>The room's animations: panels sliding in from the right, the tab strip, button presses, the photo-mode glow.</summary>
public static class DressUpAnimations
{
    /// <summary>
    /// Offsets from the rest place at 0: panels wait 1300 units to the right, the tab strip 700 to
    /// the left.
    /// </summary>
    public const float PanelTravel = 1300f;
    public const float StripTravel = -700f;

    /// <summary>
    /// Null means not built yet; the ??= in each property fills its field.
    /// </summary>
    private static AnimatorController? panel, strip, zoom, particles, glow, twinkle, toast;

    /// <summary>
    /// Arrival overshoots: from 1300 the panel runs past its rest place to -30 at 0.36, then
    /// settles on 0 at 0.5. The empty path keys the node that holds the Animator itself.
    /// </summary>
    public static AnimatorController Panel => panel ??= new AnimatorControllerBuilder("DressUpPanel")
        .Layer("Base")
        .State("Idle")
        .State(DressUpManager.PanelArriving, new AnimationClip(DressUpManager.PanelArriving, 0.5f)
            .Key("", AnimatedProperty.PositionX, 0f, PanelTravel, KeyEase.EaseOut)
            .Key("", AnimatedProperty.PositionX, 0.36f, -30f, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.PositionX, 0.5f, 0f))
        .State(DressUpManager.PanelDeparting, new AnimationClip(DressUpManager.PanelDeparting, 0.45f)
            .Key("", AnimatedProperty.PositionX, 0f, 0f, KeyEase.EaseIn)
            .Key("", AnimatedProperty.PositionX, 0.45f, PanelTravel))
        .Build();

    /// <summary>
    /// Mirror of Panel: it enters from -700, overshoots to 24 and settles on 0. Departure begins at
    /// 0, so it starts without a jump only once the arrival has finished.
    /// </summary>
    public static AnimatorController Strip => strip ??= new AnimatorControllerBuilder("DressUpTabStrip")
        .Layer("Base")
        .State("Idle")
        .State("CategoriesArriving", new AnimationClip("CategoriesArriving", 0.5f)
            .Key("", AnimatedProperty.PositionX, 0f, StripTravel, KeyEase.EaseOut)
            .Key("", AnimatedProperty.PositionX, 0.36f, 24f, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.PositionX, 0.5f, 0f))
        .State("CategoriesDeparting", new AnimationClip("CategoriesDeparting", 0.4f)
            .Key("", AnimatedProperty.PositionX, 0f, 0f, KeyEase.EaseIn)
            .Key("", AnimatedProperty.PositionX, 0.4f, StripTravel))
        .Build();

    /// <summary>A squash on press; half way through the icon turns to the other look.</summary>
    public static AnimatorController Zoom => zoom ??= Press("DressUpZoomButton", "ZoomClicked", nameof(AnimEventsDressUp.ChangeZoomIcon));

    /// <summary>
    /// The event calls ChangeParticleIcon, which reads DressUpManager.currentParticle at that
    /// moment, so the new index must be set before the event fires for the icon to match.
    /// </summary>
    public static AnimatorController Particles => particles ??= Press("DressUpParticlesButton", "ParticlesClicked", nameof(AnimEventsDressUp.ChangeParticleIcon));

    /// <summary>The soft spotlight over the room in photo mode.</summary>
    public static AnimatorController Glow => glow ??= new AnimatorControllerBuilder("DressUpBackground")
        .Layer("Base")
        .State("Idle")
        .State("DressUpBgFadeIn", new AnimationClip("DressUpBgFadeIn", 0.5f)
            .KeyActive("Glow", 0f, true)
            .KeyScale("Glow", 0f, 0.3f, KeyEase.EaseOut)
            .KeyScale("Glow", 0.5f, 1f))
        .State("DressUpBgFadeOut", new AnimationClip("DressUpBgFadeOut", 0.4f)
            .KeyScale("Glow", 0f, 1f, KeyEase.EaseIn)
            .KeyScale("Glow", 0.38f, 0.3f)
            .KeyActive("Glow", 0.4f, false))
        .Build();

    /// <summary>The chosen entry's stars pulse.</summary>
    public static AnimatorController Twinkle => twinkle ??= new AnimatorControllerBuilder("DressUpEntryTwinkle")
        .Layer("Base")
        .State("Pulse", new AnimationClip("Pulse", 1.2f, loop: true) { poseStep = PoseClock.RefreshStep }
            .KeyScale("", 0f, 0.85f, KeyEase.EaseInOut)
            .KeyScale("", 0.6f, 1.12f, KeyEase.EaseInOut)
            .KeyScale("", 1.2f, 0.85f)
            .Key("", AnimatedProperty.RotationZ, 0f, -8f, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.RotationZ, 0.6f, 8f, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.RotationZ, 1.2f, -8f))
        .Build();

    /// <summary>The save toast pops in.</summary>
    public static AnimatorController Toast => toast ??= new AnimatorControllerBuilder("DressUpToast")
        .Layer("Base")
        .State("Idle")
        .State("Pop", new AnimationClip("Pop", 0.35f)
            .KeyScale("", 0f, 0.4f, KeyEase.EaseOut)
            .KeyScale("", 0.22f, 1.08f, KeyEase.EaseInOut)
            .KeyScale("", 0.35f, 1f))
        .Build();

    /// <summary>
    /// The icon event shares its time, 0.1, with the 0.8 scale key, so the picture changes when the
    /// button is at its smallest. The method name must exist on a component that receives the
    /// animated node's events.
    /// </summary>
    private static AnimatorController Press(string name, string state, string iconEvent) => new AnimatorControllerBuilder(name)
        .Layer("Base")
        .State("Idle")
        .State(state, new AnimationClip(state, 0.3f)
            .KeyScale("", 0f, 1f, KeyEase.EaseOut)
            .KeyScale("", 0.1f, 0.8f, KeyEase.EaseInOut)
            .KeyScale("", 0.22f, 1.1f, KeyEase.EaseInOut)
            .KeyScale("", 0.3f, 1f)
            .Event(0.1f, iconEvent))
        .Build();

    /// <summary>Back to program start: the controllers are made again on first use.</summary>
    internal static void ResetStatics()
    {
        // A controller field added to this class must be cleared here too, or it outlives the
        // reset.
        panel = strip = zoom = particles = glow = twinkle = toast = null;
    }
}
