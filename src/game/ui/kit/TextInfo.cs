using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI;

/// <summary>
/// Fills a label with a value, a term, or a term with values in its {count} and {second}.
/// One that has a key translates it again, with the last values, each time it is enabled.
/// </summary>
public sealed class TextInfo(Label valueText, string key = "") : Component
{
    private const string NoKey = "<none>";

    private string counterPattern = "{0}/{1}";
    private string? shownTerm;
    private object?[] values = [];
    private object?[]? oneValue;

    public Label Text { get; } = valueText;

    public LocalizeKey LocalizeKey { get; private set; } = new(key);

    public Modificator TermModification { get; init; } = Modificator.ToUpper;

    private static LocalizationFeature Localization => VLGC.Features.Localization();

    public void Init(string pattern) => counterPattern = pattern;

    public void SetValue(object? value, bool usePattern = false)
    {
        // A countdown sets a text each second: it is shown as it is, and the list of values is kept for the next.
        oneValue ??= new object?[1];
        oneValue[0] = value;
        if (!usePattern && value is string text)
            Show(text, oneValue, format: false);
        else
            Show(usePattern ? counterPattern : "{0}", oneValue);
    }

    public void SetValue(object?[] values) => Show(counterPattern, values);

    public void SetLocalizeKey(string key, bool forced = false)
    {
        if (forced || key != shownTerm)
            Text.Text = Localization.Get(key, TermModification);

        (shownTerm, LocalizeKey) = (key, new LocalizeKey(key));
    }

    public void SetLocalizeKey(LocalizeKey localizeKey) => SetLocalizeKey(localizeKey.Key, forced: true);

    public void SetLocalizeValue(object? value) => Show(Localization.Get(LocalizeKey.Key, Plain(value), TermModification), [value], format: false);

    public void SetLocalizeValue(object?[] values) =>
        Show(Localization.Get(LocalizeKey.Key, Plain(values[0]), Plain(values[1]), TermModification), values, format: false);

    protected override void OnEnable()
    {
        if (LocalizeKey.Key.Length == 0 || LocalizeKey.Key.Contains(NoKey, StringComparison.Ordinal))
            return;

        if (values.Length == 0)
            SetLocalizeKey(LocalizeKey);
        else if (values.Length == 1)
            SetLocalizeValue(values[0]);
        else
            SetLocalizeValue(values);
    }

    private static string Plain(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private void Show(string text, object?[] shown, bool format = true)
    {
        (values, shownTerm) = (shown, null);
        Text.Text = format ? string.Format(CultureInfo.InvariantCulture, text, shown) : text;
    }
}
