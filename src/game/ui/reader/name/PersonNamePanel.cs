using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.Game.UI.StoryUI;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI.PersonName;

/// <summary>Asks for the hero's name before a story starts. Its arguments are the hero and the picture of the first place.</summary>
public sealed class PersonNamePanel : BasePanel
{
    /// <summary>The height of the input area while the player types, clear of a phone's keyboard.</summary>
    public const float SelectPosY = 180;

    public const float DeselectPosY = -7;

    private PersonInfo personInfo = null!;
    private bool isAnswerLock = true;
    private bool isRaised;
    private bool isSubmitted;

    public required SceneObject InputContainer { private get; init; }

    public required Scenery Background { private get; init; }

    /// <summary>Zooms the background out, and ends when the first bubble is due.</summary>
    public required Animator Opening { private get; init; }

    public required Animator Closing { private get; init; }

    public required Figure Hero { private get; init; }

    public required PointerEvents TapArea { private get; init; }

    public required PointerEvents DoneButton { private get; init; }

    public required TextInfo PlaceHolder { private get; init; }

    public required TextField InputField { private get; init; }

    /// <summary>The bubble that waits for a tap.</summary>
    public required AnimationStoryContainer DialogBg { private get; init; }

    /// <summary>The bubble with the field.</summary>
    public required AnimationStoryContainer InputBg { private get; init; }

    protected override Task InitPanel()
    {
        personInfo = Argument<PersonInfo>();
        PlaceHolder.SetLocalizeKey(personInfo.Data.NameKey.Key);
        OnTap(TapArea, () => NextStepEvent().Forget());
        OnTap(DoneButton, () => SubmitEvent(InputField.Text).Forget());
        OnTap(BackButton, GameManager.ExitStory);
        InputField.EditEnded += text =>
        {
            if (InputField.LastEnd == EditEnd.Submitted)
                SubmitEvent(text).Forget();
        };
        Background.Show(Router.GetLastRoutData<Picture>());
        InputBg.Init();
        DialogBg.Init();
        PostInit().Forget();
        return Task.CompletedTask;
    }

    // The area stays up under a press on its own button, which would otherwise slide away from the pointer.
    protected override void OnUpdate() => SetInputState(InputField.IsFocused || (isRaised && (DoneButton.IsFocused || isSubmitted)));

    private async Task PostInit()
    {
        await Opening.RunAnimation();
        Hero.Likeness = new Likeness(
            await Load(Layer(PersonImageType.Body)),
            await Load(personInfo.CurrentClothes.StoryAsset),
            await Load(Layer(PersonImageType.Smile)),
            await Load(Layer(PersonImageType.Head)));
        await DialogBg.StartOpenAnimation();
        isAnswerLock = false;

        PictureReference? Layer(PersonImageType type) => personInfo.PersonImages.GetValueOrDefault(type)?.StoryAsset;

        // The reader underneath holds these pictures already.
        async Task<Picture?> Load(PictureReference? asset) =>
            asset is { IsValid: true } && !IsDestroyed ? await Own(Pictures.Load(asset)).Loaded : null;
    }

    private async Task NextStepEvent()
    {
        if (isAnswerLock)
            return;

        if (!InputBg.Object.Active)
        {
            isAnswerLock = InputBg.Object.Active = true;
            await Task.WhenAll(DialogBg.StartCloseAnimation(), InputBg.StartNewMessageAnimation());
            isAnswerLock = DialogBg.Object.Active = false;
        }

        if (!IsDestroyed)
            InputField.StartEditing();
    }

    private void SetInputState(bool raised)
    {
        if (raised == isRaised)
            return;

        isRaised = raised;
        Tween.Kill(InputContainer);
        InputContainer.MoveTo(Axis.Vertical, raised ? SelectPosY : DeselectPosY, Theme.Transition).Eased(Ease.OutCubic);
    }

    /// <summary>An empty name is the one that the hint showed.</summary>
    private async Task SubmitEvent(string value)
    {
        if (isSubmitted)
            return;

        isSubmitted = isAnswerLock = true;
        var story = StoriesState.CurrentStory.Value!;
        story.SetMainHero(personInfo, value.Length > 0 ? value : VLGC.Features.Localization().Get(personInfo.Data.NameKey.Key));
        story.StartStory();
        await Closing.RunAnimation();
        Close();
    }
}
