using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

public sealed class TopTypeSceneEvent : SceneEvent<TopType>;

/// <summary>The scope as a set of toggles, any of which a layout may leave out. It holds the scope that the screen starts on.</summary>
public sealed class TopSwitchController : Component
{
    public Toggle? LocalTop { get; init; }

    public Toggle? WorldTop { get; init; }

    public Toggle? NewTop { get; init; }

    public TopType TopType { get; private set; }

    public TopTypeSceneEvent OnTopTypeChanged { get; } = new();

    private IEnumerable<(Toggle Toggle, TopType Type)> Toggles =>
        new[] { (LocalTop, TopType.Local), (WorldTop, TopType.World), (NewTop, TopType.Recommendations) }
            .Where(pair => pair.Item1 is not null).Select(pair => (pair.Item1!, pair.Item2));

    /// <summary>Before the start, when nothing listens yet.</summary>
    public void Inject(TopType type) => ResetTopType(type, noEvents: false);

    public void ResetTopType(TopType type, bool noEvents)
    {
        TopType = type;
        foreach (var (toggle, scope) in Toggles)
        {
            if (noEvents)
                toggle.SetSilently(scope == type);
            else
                toggle.IsOn = scope == type;
        }
    }

    public void OnTopChanged(TopType type, bool isOn)
    {
        if (!isOn)
            return;
        TopType = type;
        OnTopTypeChanged.Invoke(type);
    }

    protected override void OnStart()
    {
        foreach (var (toggle, scope) in Toggles)
            toggle.Changed += isOn => OnTopChanged(scope, isOn);
    }
}
