using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>A tab of the landing's bar. What a tap opens is the landing's, wired in its template; a tab only shows and counts.</summary>
public abstract class BaseTabButton(Button button, TabButtonMark? mark) : Component
{
    public Button Button => button;

    public TabButtonMark? Mark => mark;

    public ClanCore? Core { get; private set; }

    public ClansConfiguration? Configuration { get; private set; }

    public FragmentsSystem? FragmentsSystem { get; private set; }

    public bool Disposed => IsDestroyed;

    public void Inject(ClanCore core, ClansConfiguration configuration, FragmentsSystem? fragmentsSystem) =>
        (Core, Configuration, FragmentsSystem) = (core, configuration, fragmentsSystem);

    public virtual void Validate()
    {
    }

    protected abstract void OnClick();

    protected override void OnStart() => button.Clicked += OnClick;
}
