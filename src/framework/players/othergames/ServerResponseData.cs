using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.VLGames;

/// <summary>The list of other games, in the server's order.</summary>
public sealed class ServerResponseData(JsonData answer)
{
    public IReadOnlyList<BannerData> BannersData { get; } = [.. answer["response"]["banners"].Children.Select(banner => new BannerData(banner))];
}
