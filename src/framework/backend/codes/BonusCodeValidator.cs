/*
 * Sorts a text into link, code or neither by the configured regular expressions, and pulls the
 * code out of a link. ValidateCodeOrLink tries the link patterns first, so a text that fits both
 * kinds counts as a link. Null and empty text fail each check before a pattern runs.
 */
using System.Text.RegularExpressions;

namespace Vorlane.KUVO.Modules.Codes;

/// <summary>Tells whether a text is worth sending to the backend, which alone knows if a code is real.</summary>
public sealed class BonusCodeValidator(BonusCodePatternsConfig patterns, TestCodeManager? testCodes = null)
{
    public enum DataValidationType
    {
        None,
        Link,
        Code,
    }

    public DataValidationType ValidateCodeOrLink(string? text) =>
        CheckUrlValid(text) ? DataValidationType.Link : CheckCodeValid(text) ? DataValidationType.Code : DataValidationType.None;

    public bool CheckUrlValid(string? url) => !string.IsNullOrEmpty(url) && patterns.BonusLinkPatterns.Any(link => Regex.IsMatch(url, link));

    public bool CheckCodeValid(string? code) =>
        !string.IsNullOrEmpty(code)
        && (patterns.PromoCodes.Contains(code, StringComparer.OrdinalIgnoreCase)
            || testCodes?.GetTestCode(code) is not null
            || patterns.BonusCodePatterns.Any(pattern => Regex.IsMatch(code, pattern)));

    /// <summary>
    /// A pattern that does not match, or lacks the group named by CodeKey, yields an empty value
    /// and is passed over; null means that none captured anything.
    /// </summary>
    public string? ParseCodeFromLink(string? link) => string.IsNullOrEmpty(link)
        ? null
        : patterns.BonusLinkPatterns
            .Select(pattern => Regex.Match(link, pattern).Groups[patterns.CodeKey].Value)
            .FirstOrDefault(code => code.Length > 0);
}
