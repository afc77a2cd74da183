using System.Globalization;
using System.Runtime.InteropServices;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Json;
using Vorlane.Localization;
using Vorlane.Look;

namespace Vorlane.Bench;

/// <summary>
/// The clan chat's timeline with the chat's own views, scrolled up and down, for a short timeline and a very long one; and what it
/// costs to put a page of older entries on top of each, and how far that moves what the reader sees.
/// </summary>
internal static class ChatScrolling
{
    private const int Width = 540;
    private const int Height = 960;
    private const int FramesEachWay = 240;
    private const float UnitsPerFrame = 20;
    private const int PageSize = 20;
    private const int Pages = 30;

    private static readonly string[] Words =
    [
        "Has anyone finished the third chapter?", "no spoilers please", "I stopped at the storm and could not breathe for a page",
        "tea and a blanket, that is my evening", "who has the map?", "The ending made me cry, in the good way, and then I read it again",
        "see you at dusk", "thirteen chimes... I still do not get who did it",
    ];

    public static Task<Figure[]> Run()
    {
        Measure(100);
        var short_ = Measure(100);
        var long_ = Measure(10_000);
        // The goals of a frame are the menu's own, while it scrolls its stories.
        return Task.FromResult<Figure[]>(
        [
            new($"the first page of {PageSize}, laid out", Math.Min(short_.First, long_.First), "ms", AtMost: 20),
            new("frame, 100 entries", short_.Frame, "ms", AtMost: 4),
            new("frame, 10,000 entries", long_.Frame, "ms", AtMost: Math.Round(Math.Min(short_.Frame * 1.2, 4), 2)),
            new("frame, 10,000 entries, 99th percentile", long_.Slowest, "ms", AtMost: 8),
            new("views built, 10,000 entries", long_.Views, AtMost: 40),
            new($"a page of {PageSize} put on top of 100 entries", short_.Page, "ms"),
            new($"a page of {PageSize} put on top of 10,000 entries", long_.Page, "ms", AtMost: Math.Round(Math.Max(short_.Page * 1.2, 0.05), 2)),
            new("what the reader sees moves when a page comes", Math.Max(short_.Jump, long_.Jump), "px", AtMost: 0.5),
        ]);
    }

    private static (double First, double Frame, double Slowest, int Views, double Page, double Jump) Measure(int count)
    {
        FrameRunner.Reset();
        Scenes.Keep("framework", new GCBehaviour(new GCConfig())
        {
            CustomFeatures = _ => [new LocalizationFeature(new() { Localizator = new PlatformLocalizator() })],
        });
        var (scroll, list, timeline, storage) = Build();
        Scenes.Keep(Kit.Canvas("chat", 0, Kit.Ground(scroll.Object.Fill())));
        FrameRunner.Run(1.0 / 60);

        // The first page comes into an empty chat; the older ones follow, as the reader would have scrolled up to them.
        var id = 1_000_000L;
        var firstPage = Page(ref id, 0, PageSize);
        var shown = Stopwatch.GetTimestamp();
        timeline.PlaceOlder(firstPage, portrait: true);
        var first = Stopwatch.GetElapsedTime(shown).TotalMilliseconds;
        timeline.PlaceOlder(Page(ref id, PageSize, count - PageSize), portrait: true);

        var pixels = GC.AllocateArray<byte>(Width * Height * 4, pinned: true);
        var frames = new List<double>();
        for (var frame = 0; frame < 2 * FramesEachWay; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            scroll.Content.AnchoredPosition -= new Vector2(0, frame < FramesEachWay ? UnitsPerFrame : -UnitsPerFrame);
            FrameRunner.Run(1.0 / 60);
            Renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Width, Height, Width * 4);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var views = scroll.Content.Children.Count(child => child.Get<Message<ClanChatFeedItemType>>() is not null);

        // Pages come while the reader is at the top of what has loaded.
        scroll.NormalizedPosition = new Vector2(0, 1);
        FrameRunner.Run(1.0 / 60);
        var (pages, jump) = (new List<double>(), 0.0);
        for (var page = 0; page < Pages; page++)
        {
            var seen = list.BoundRows.Last(row => row.View is not null).View!.Object;
            var before = seen.WorldRect.Y;
            var older = Page(ref id, 0, PageSize);
            var start = Stopwatch.GetTimestamp();
            timeline.PlaceOlder(older, portrait: true);
            pages.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            FrameRunner.Run(1.0 / 60);
            jump = Math.Max(jump, Math.Abs(seen.WorldRect.Y - before));
            scroll.NormalizedPosition = new Vector2(0, 1);
            FrameRunner.Run(1.0 / 60);
        }

        GC.KeepAlive(pixels);
        storage.ClearCache();
        SynchronizationContext.SetSynchronizationContext(null);
        return (first, Figure.Percentile(frames, 0.5), Figure.Percentile(frames, 0.99), views, Figure.Percentile(pages, 0.5), jump);
    }

    private static (ScrollView Scroll, FeedList<ClanChatFeedItemType> List, FeedTimeline<ClanChatFeedItemType> Timeline, MessageStorage<ClanChatFeedItemType> Storage) Build()
    {
        var content = new SceneObject("content") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0) };
        var divider = Kit.Layer("divider").Tall(32).Hidden();
        content.Holding(divider);
        var scroll = Kit.Scroll(content, Axis.Vertical);
        var list = scroll.Object.Add(new FeedList<ClanChatFeedItemType>(scroll, divider));
        var storage = new MessageStorage<ClanChatFeedItemType>(ClanChatMessageTemplates.Default);
        list.Bind = row =>
        {
            if (storage.PrepareMessageForFeedItem(row.Item) is not { } view)
                return null;
            if (view.Object.Parent != content)
                content.Attach(view.Object);
            view.Inject(null, null, null, null);
            view.SetData(row.Item, row.IsGroupHead, row.IsPlayerMessage);
            return view;
        };
        list.Unbind = storage.ReturnMessage;
        var timeline = new FeedTimeline<ClanChatFeedItemType>(_ => true, item => item.PlayerId == "0", _ => null);
        list.Observe(timeline);
        return (scroll, list, timeline, storage);
    }

    /// <summary>
    /// A page of older entries, newest first, as the server sends them: texts of three readers, a run of the same reader now and then,
    /// and a clan's event every so often.
    /// </summary>
    private static ClanChatFeed Page(ref long id, int from, int count)
    {
        var entries = new List<string>(count);
        for (var index = from; index < from + count; index++)
        {
            var type = index % 9 == 4 ? 304 : index % 13 == 7 ? 309 : 311;
            var player = (index / 2 % 3).ToString(CultureInfo.InvariantCulture);
            var text = Words[index % Words.Length].Replace("\"", "", StringComparison.Ordinal);
            entries.Add($$"""{ "id": {{id--}}, "player_id": "{{player}}", "date": {{1_800_000_000 - index * 90}}, "type": {{type}}, "info": { "message": "{{text}}", "admin_id": "0" } }""");
        }

        return new ClanChatFeed(JsonData.Parse($$"""{ "timeline": [{{string.Join(',', entries)}}] }"""));
    }
}
