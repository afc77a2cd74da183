/*
 * Lets the player step through a set of outfits on a person and take or buy one. InitPanel loads
 * each outfit's picture, wires the input and shows the first outfit. Arrows and swipes both end in
 * Step, which dresses NewPerson, plays the change and then hands the outfit over to OldPerson.
 * Wearing and buying both end in OnAccept, which saves the choice, plays the choose animation and
 * closes the panel. CurrentIndex says which outfit all of this is about, and isAnswerLock keeps
 * input out while a step or a choice plays.
 */
using Analytics;
using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;
using Vorlane.Game.UI.StoryUI;

namespace Vorlane.Game.UI.Wardrobe;

/// <summary>Walks through the outfits of the current step's set, and dresses the person in the one that is taken or bought.</summary>
public sealed class WardrobePanel(WardrobeAnimations animations) : ClosablePanel
{
    /// <summary>How far, in pixels of the virtual screen, a drag may go without being a swipe.</summary>
    private const float IgnoreDrag = 80;

    /// <summary>
    /// Keyed by the outfit's EntityId and filled by InitPanel, so that a step has its picture at
    /// hand without waiting.
    /// </summary>
    private readonly Dictionary<string, Picture?> clothesSprits = [];
    private PersonInfo personInfo = null!;
    private ClothesSet clothesSet = null!;
    private Vector2 startDragPos;
    /// <summary>
    /// Set for the length of a step, and from the moment an outfit is taken until the panel closes.
    /// </summary>
    private bool isAnswerLock;

    /// <summary>The player has taken an outfit; the choose animation is about to play.</summary>
    public Subject<Unit> OnStartChoose { get; } = new();

    public int CurrentIndex { get; private set; }

    public required IndicationContainer IndicationContainer { private get; init; }
    public required PointerEvents LeftButton { private get; init; }
    public required PointerEvents RightButton { private get; init; }
    public required PointerEvents SwipeButton { private get; init; }
    public required PointerEvents AcceptButton { private get; init; }
    public required PointerEvents PriceAcceptButton { private get; init; }
    public required Label Price { private get; init; }
    public required Label ClothesName { private get; init; }

    /// <summary>The person at rest.</summary>
    public required Figure OldPerson { private get; init; }

    /// <summary>The person in the outfit that arrives during a step.</summary>
    public required Figure NewPerson { private get; init; }

    /// <summary>The echo of the person that the choose animation plays with.</summary>
    public required Figure PersonMask { private get; init; }

    protected override bool TakesTaps => base.TakesTaps && !isAnswerLock;

    // A double click has long ended by the time the choose animation has.
    protected override float LeaveSeconds => Theme.Quick;

    private Clothes CurrentClothes => clothesSet.Clothes[CurrentIndex];

    private StepData CurrentStep => StoriesState.CurrentStep.Value!;

    protected override async Task InitPanel()
    {
        Fader.Alpha = 0;
        personInfo = Argument<PersonInfo>();
        var personsEmotions = Router.GetLastRoutData<Dictionary<PersonImageType, Picture>>() ?? [];
        clothesSet = personInfo.ClothesSets[CurrentStep.PersonSetId];
        foreach (var clothes in clothesSet.Clothes)
        {
            clothesSprits[clothes.EntityId] = await Own(Pictures.Load(clothes.WardrobeAsset)).OrNothing();
            if (IsDestroyed)
                return;
        }

        OnTap(LeftButton, OnLeft);
        OnTap(RightButton, OnRight);
        OnTap(AcceptButton, () => OnAccept().Forget());
        OnTap(PriceAcceptButton, OnBuyEvent);
        OnTap(BackButton, Leave);
        SwipeButton.Drag.OnBeginDrag.Subscribe(BeginDrag).Until(this);
        SwipeButton.Drag.OnDrag.Merge(SwipeButton.Drag.OnEndDrag).Subscribe(Drag).Until(this);

        // LoadPerson gives the figures a likeness without clothes, so SetCurrentClothes has to
        // follow it. Init likewise comes before SetIndex, which needs the dots to exist; a set
        // must hold at least one outfit.
        LoadPerson(personsEmotions);
        IndicationContainer.Init(clothesSet.Clothes.Count);
        IndicationContainer.SetIndex(0);
        SetCurrentClothes(0);
        // SetCurrentClothes dresses NewPerson and the echo, which are both invisible at rest, so
        // the first outfit is copied to the figure that shows.
        OldPerson.Clothes = NewPerson.Clothes;

        await animations.Start.RunAnimation();
        animations.LeftRightButtons.RunAnimation().Forget();
    }

    private void LoadPerson(Dictionary<PersonImageType, Picture> layers) =>
        OldPerson.Likeness = NewPerson.Likeness = PersonMask.Likeness = new Likeness(
            Body: layers.GetValueOrDefault(PersonImageType.Body),
            Clothes: null,
            Face: layers.GetValueOrDefault(PersonImageType.Neutral),
            Hair: layers.GetValueOrDefault(PersonImageType.Head));

    private void SetCurrentClothes(int index)
    {
        // Comes first, because CurrentClothes below reads it.
        CurrentIndex = index;
        NewPerson.Clothes = PersonMask.Clothes = clothesSprits[CurrentClothes.EntityId];
        // With three outfits, index 0 shows just the right arrow, 1 shows both and 2 just the
        // left.
        LeftButton.Object.Active = index > 0;
        RightButton.Object.Active = index < clothesSet.Clothes.Count - 1;

        var available = personInfo.AvailableClothes(CurrentClothes.EntityId);
        (AcceptButton.Object.Active, PriceAcceptButton.Object.Active) = (available, !available);
        Price.Text = CurrencyLook.Plain(CurrentClothes.Price);

        // An outfit's translated names are those of the answer that the story takes for it.
        var named = CurrentStep.Answers.FirstOrDefault(answer => answer.TextRU == CurrentClothes.Name);
        ClothesName.Text = named is null ? CurrentClothes.Name : AnswerButton.GetText(named, LocalizeKey.GetLanguage());
    }

    private void OnLeft() => Step(-1).Forget();

    private void OnRight() => Step(1).Forget();

    private void BeginDrag(PointerEvent pointer) => startDragPos = pointer.PressPosition;

    private void Drag(PointerEvent pointer)
    {
        var distance = pointer.Position.X - startDragPos.X;
        // Drag events keep coming while the pointer moves, and TakesTaps drops those that arrive
        // during a step. A drag from 300 to 200 gives -100, past the limit of 80, and so Step(1),
        // the next outfit.
        if (TakesTaps && Math.Abs(distance) > IgnoreDrag)
            Step(-Math.Sign(distance)).Forget();
    }

    private async Task Step(int direction)
    {
        var index = CurrentIndex + direction;
        if (index < 0 || index >= clothesSet.Clothes.Count)
            return;

        // Locked after the range check, as an early return from here on would leave the panel
        // locked.
        isAnswerLock = true;
        AudioController.StartSound(AudioType.ClothesChange);
        SetCurrentClothes(index);
        await animations.RunStep(forward: direction > 0);
        if (IsDestroyed)
            return;

        isAnswerLock = false;
        animations.LeftRightButtons.RunAnimation().Forget();
        SwitchSprites();
        IndicationContainer.SetIndex(index);
    }

    /// <summary>
    /// Ends a step without a visible jump: OldPerson takes over the new outfit at full alpha, and
    /// NewPerson is hidden until the next SetCurrentClothes dresses it again.
    /// </summary>
    private void SwitchSprites()
    {
        (OldPerson.Clothes, NewPerson.Clothes) = (NewPerson.Clothes, OldPerson.Clothes);
        (OldPerson.Fader.Alpha, NewPerson.Fader.Alpha) = (1, 0);
    }

    private void OnBuyEvent()
    {
        // If the currency cannot be taken, the outfit stays unopened and nothing is chosen.
        if (!ShoppingManager.TakeCurrency(CurrencyType.Crystal, CurrentClothes.Price))
        {
            NotEnoughCurrencyPanel.Open(CurrentClothes.Price, CurrencyType.Crystal);
            return;
        }

        personInfo.OpenClothes(CurrentClothes.EntityId);
        OnAccept().Forget();
    }

    /// <summary>
    /// Nothing releases the lock here: the panel closes once the animation ends, and a second tap
    /// before that would save and report the choice twice.
    /// </summary>
    private async Task OnAccept()
    {
        isAnswerLock = true;
        personInfo.SetClothes(clothesSet.EntityId, CurrentClothes.EntityId);
        OnStartChoose.OnNext(Unit.Default);

        var storyName = AnalyticsHelper.NameOf(StoriesState.CurrentStory.Value!.Data);
        AnalyticsHelper.SendClothesChoose(storyName, StoriesState.CurrentChapter.Value!.Id,
            CurrentStep.Id, CurrentIndex, CurrentClothes.Price);
        AudioController.StartSound(AudioType.ClothChoose);
        await animations.RunChooseAnimation(() => LeftButton.Object.Active = RightButton.Object.Active = false);
        Close();
    }

    private void Leave()
    {
        IsLeaving = true;
        GameManager.ExitStory();
    }
}
