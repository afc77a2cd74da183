using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.MenuNavigation;

/// <summary>A tab: selected, unselected or locked. A locked tab answers a tap with its hint.</summary>
public sealed class MenuNavigationButton(PointerEvents pointerEvents, Image icon, Label text, SceneObject lockIcon) : Component
{
    private const float HintSeconds = 2;

    private bool isLock;
    private double showTime;

    public Subject<Unit> OnClick { get; } = new();

    public required string EnableIcon { private get; init; }
    public required string DisableIcon { private get; init; }
    public required Color EnableColor { private get; init; }
    public required Color DisableColor { private get; init; }
    public required Color LockedColor { private get; init; }
    public AudioType AudioType { private get; init; }
    public SceneObject? HintObject { private get; init; }

    /// <summary>Lies behind the icon of the selected tab.</summary>
    public SceneObject? Highlight { private get; init; }

    /// <summary>A small pill at the icon's corner with what waits behind the tab.</summary>
    public SceneObject? CountMark { private get; init; }

    public Label? CountText { private get; init; }

    /// <summary>Shows the count up to 9, and "!" from 10 on; none for 0.</summary>
    public void SetCount(long count)
    {
        CountMark?.Active = count > 0;
        CountText?.Text = count > 9 ? "!" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Init() => pointerEvents.OnClick.Subscribe(_ => ClickEvent()).Until(this);

    public void ClickEvent()
    {
        AudioController.StartSound(AudioType);
        if (!isLock)
        {
            OnClick.OnNext(Unit.Default);
            return;
        }

        HintObject?.Active = true;
        showTime = Clock.Time;
    }

    public void SetActive(bool value)
    {
        if (isLock)
            return;

        icon.Address = value ? EnableIcon : DisableIcon;
        icon.Color = text.Color = value ? EnableColor : DisableColor;
        Highlight?.Active = value;
    }

    public void SetLock(bool value)
    {
        lockIcon.Active = isLock = value;
        icon.Color = text.Color = value ? LockedColor : DisableColor;
    }

    protected override void OnUpdate()
    {
        if (HintObject is not { Active: true })
            return;

        if (Clock.Time >= showTime + HintSeconds)
            HintObject.Active = false;
        else
            GameLoop.FrameAfter(showTime + HintSeconds - Clock.Time);
    }
}
