namespace Vorlane.GameCore.Configurations;

/// <summary>The avatars and the flags that a profile can have.</summary>
public sealed record ProfileConfiguration(PredefinedIconsContainer ProfileIcons, CountriesContainer Countries);
