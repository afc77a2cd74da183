namespace Vorlane.Bench;

/// <summary>The processor time of the whole process, music and server included, while the player does nothing.</summary>
internal static class Resting
{
    public static async Task<Figure[]> Run()
    {
        using var game = await Installation.OfReturningPlayer();
        var readings = await game.Play(RestScripts.Rest);
        var menu = await game.Play(RestScripts.RestOnMenu);
        using var newcomer = new Installation();
        var firstMenu = await newcomer.Play(RestScripts.RestOnMenu);
        return
        [
            new($"share of one core on a still menu, {RestScripts.MenuLeftAlone.TotalSeconds:0} s after launch", menu.Median(RestScripts.StillMenu), "%", AtMost: 1),
            new("the same, on a new player's first launch", firstMenu.Median(RestScripts.StillMenu), "%", AtMost: 1),
            new("share of one core on a line of the story", readings.Median(RestScripts.Still), "%", AtMost: 3),
            new("share of one core while minimised", readings.Median(RestScripts.Minimised), "%", AtMost: 0.1),
        ];
    }
}
