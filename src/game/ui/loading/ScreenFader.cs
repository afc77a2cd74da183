using System.Globalization;
using Vorlane.Utils;

namespace Vorlane.Game.UI;

/// <summary>The kinds of cover.</summary>
public enum FadeType
{
    None = -1,
    Default = 0,
    Loading = 1,
}

/// <summary>The cover for one kind of fade.</summary>
public sealed record ScreenFaderParam(FadeType FadeType, CanvasFader CanvasFader);

/// <summary>The loading screen. It is up from the game's first frame, and hides every later change of mode.</summary>
public sealed class ScreenFader : SceneSingleton<ScreenFader>
{
    private FadeType currentType = FadeType.None;
    private bool isResetNeeded;
    private bool isFading;
    private bool hasProgress;

    /// <summary>Makes the progress return to 0 when the loading screen next goes.</summary>
    public static bool IsResetNeeded { get => Instance.isResetNeeded; set => Instance.isResetNeeded = value; }

    public static bool IsFading => Instance.isFading;

    /// <summary>Whether the loading screen hides the game's screens, wholly or in part.</summary>
    public static bool IsCovering => InstanceExists && (Instance.currentType != FadeType.None || Instance.isFading);

    public required LoaderTextAnimation Tips { private get; init; }

    public required LoaderBgAnimationHelper Animator { private get; init; }

    /// <summary>Holds the covers.</summary>
    public required CanvasFader CanvasFader { private get; init; }

    /// <summary>Holds the words and the progress.</summary>
    public required CanvasFader ContainerFader { private get; init; }

    /// <summary>Shows a picture over the loading scene during the reveal.</summary>
    public required Image Background { private get; init; }

    /// <summary>The picture of the launch, shown under every cover. It is held only while a cover is up.</summary>
    public required (Image Image, string Address) Splash { private get; init; }

    public required Slider ProgressBar { private get; init; }

    public required Label ProgressText { private get; init; }

    public required AnimationFader AnimationFader { private get; init; }

    public required IReadOnlyList<ScreenFaderParam> ScreenFaders { private get; init; }

    private CanvasFader? CurrentCover => ScreenFaders.FirstOrDefault(cover => cover.FadeType == currentType)?.CanvasFader;

    public static void RunBgAnimation()
    {
        Instance.Animator.RunLoopedAnimation();
        Instance.CanvasFader.CanvasGroup.Alpha = 1;
        Instance.Tips.StartAnimation();
    }

    public static void StopBgAnimation()
    {
        Instance.CanvasFader.CanvasGroup.Alpha = 0;
        Instance.Animator.StopAnimation();
        Instance.Tips.StopAnimation();
        if (IsResetNeeded)
            SetProgress(0);

        IsResetNeeded = false;
        Instance.hasProgress = false;
        Instance.ShowProgress();
    }

    /// <summary>The bar shows from the first call on: the start of the game has no progress to report.</summary>
    /// <param name="value">From 0 to 1.</param>
    public static void SetProgress(float value)
    {
        Instance.ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0:000}%", value * 100);
        Instance.ProgressBar.Value = value;
        Instance.hasProgress = true;
        Instance.ShowProgress();
    }

    /// <summary>Covers the display, unless a cover is up already.</summary>
    public static Task FadeSceneOut(FadeType fadeType) => Instance.Cover(fadeType);

    /// <summary>Fades the cover away.</summary>
    public static Task FadeSceneIn() => Instance.Uncover(cover => Instance.Fade(0, cover));

    /// <summary>Takes the cover away behind the reveal's flash.</summary>
    public static Task AnimationIn(Picture? sprite) => Instance.Uncover(cover => Instance.Reveal(cover, sprite));

    protected override void OnStart()
    {
        Object.SurviveSceneChanges();
        RunBgAnimation();
    }

    private async Task Cover(FadeType fadeType)
    {
        if (currentType != FadeType.None)
            return;

        currentType = fadeType;
        if (CurrentCover is not { } cover)
            return;

        cover.Object.Active = true;
        ShowSplash();
        RunBgAnimation();
        await Fade(1, cover);
    }

    private async Task Uncover(Func<CanvasFader, Task> transition)
    {
        if (CurrentCover is { } cover)
        {
            RunBgAnimation();
            await transition(cover);
            StopBgAnimation();
            cover.Object.Active = false;
            Splash.Image.Address = null;
        }

        currentType = FadeType.None;
    }

    /// <summary>Decodes the splash on this thread, as the launch did, so that the cover's first frame shows it whole.</summary>
    private void ShowSplash()
    {
        var (image, address) = Splash;
        if (image.Address == address)
            return;

        using (Pictures.LoadNow(address, image.ScreenShare))
            image.Address = address;
    }

    private async Task Fade(float finalAlpha, CanvasFader cover)
    {
        SetFading(cover, fading: true, blocksHits: true);
        await Task.WhenAll(CanvasFader.FadeProcess(finalAlpha), ContainerFader.FadeProcess(finalAlpha), cover.FadeProcess(finalAlpha));
        SetFading(cover, fading: false, blocksHits: finalAlpha != 0);
    }

    private async Task Reveal(CanvasFader cover, Picture? sprite)
    {
        SetFading(cover, fading: true, blocksHits: true);
        Background.Picture = sprite;
        await AnimationFader.StartAnimation(onFlash: () => cover.CanvasGroup.Alpha = 0);
        Background.Picture = null;
        SetFading(cover, fading: false, blocksHits: false);
    }

    private void SetFading(CanvasFader cover, bool fading, bool blocksHits)
    {
        isFading = fading;
        cover.CanvasGroup.BlocksHits = CanvasFader.CanvasGroup.BlocksHits = ContainerFader.CanvasGroup.BlocksHits = blocksHits;
        ShowProgress();
    }

    // Only over a cover that is fully up: while it fades, the figure would lie over the controls of the screens beneath.
    private void ShowProgress() => ProgressText.Object.Active = ProgressBar.Object.Active = hasProgress && !isFading;
}
