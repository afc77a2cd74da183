/*
 * Joins how the settings page is opened, from its base, with what its action button shows and
 * runs; FragmentsSystem injects it before the push.
 */
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.GameCore.Features.Settings.Fragments;

/// <summary>What the settings page's action button looks like and does.</summary>
public sealed class SettingsFragmentOptions : FragmentOptions
{
    /// <summary>
    /// One shared instance, used when ShowSettings gets plain options. The base's With methods
    /// change an instance in place.
    /// </summary>
    public static SettingsFragmentOptions Default { get; } = new();

    /// <summary>
    /// Built anew on each read, so changing one result leaves the others alone.
    /// </summary>
    public static SettingsFragmentOptions Exit => new() { ActionInvocationHandler = VLGC.Quit };

    public static SettingsFragmentOptions ExitIcon => new() { ActionInvocationHandler = VLGC.Quit, UseIcon = true };

    public bool UseIcon { get; init; }

    public string? ActionButtonTextOverride { get; init; }

    public Picture? ActionButtonIconOverride { get; init; }

    public Block? ActionInvocationHandler { get; init; }

    public bool HasTextOverride => !string.IsNullOrEmpty(ActionButtonTextOverride);

    public bool HasIconOverride => ActionButtonIconOverride is not null;
}
