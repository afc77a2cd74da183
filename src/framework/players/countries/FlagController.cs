namespace Vorlane.GameCore.CountrySelection;

/// <summary>One flag of a picker's list.</summary>
public sealed class FlagController(FlagView view, Button button) : Component
{
    private int countryIndex;

    public event Block<int>? OnClick;

    public FlagView View => view;

    /// <summary>Gives a reused flag its place, and forgets who listened to it before.</summary>
    public void SetData(int index) => (countryIndex, OnClick) = (index, null);

    protected override void OnCreate() => button.Clicked += () => OnClick.SafeInvoke(countryIndex);
}
