using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat.Filters;

public enum BasicFilterEnum
{
    Hide = 0,
    Show = 1,
}

public enum ExtendedFilterEnum
{
    Hide = 0,
    ShowMyMessages = 1,
    ShowAll = 2,
}

/// <summary>The player's choice for one kind of entry: whether it is filtered, and which entries of it go.</summary>
public abstract class BaseTimelineFilter
{
    protected ClanCore? Core { get; private set; }

    public abstract int Status { get; set; }

    public abstract bool NeedsToEnableFilteredMessagesCountNotify { get; }

    public abstract bool NeedsToBeFiltered { get; }

    public void Inject(ClanCore? core) => Core = core;

    /// <summary>True for an entry to drop.</summary>
    public abstract bool CheckFeedItem(ClanChatFeedItem item, FilterData data);
}

/// <summary>Hides a kind of entry, or shows it.</summary>
public sealed class BasicTimelineFilter : BaseTimelineFilter
{
    private BasicFilterEnum filterStatus;

    public override int Status { get => (int)filterStatus; set => filterStatus = (BasicFilterEnum)value; }

    public override bool NeedsToEnableFilteredMessagesCountNotify => filterStatus == BasicFilterEnum.Hide;

    public override bool NeedsToBeFiltered => filterStatus == BasicFilterEnum.Hide;

    public override bool CheckFeedItem(ClanChatFeedItem item, FilterData data) => filterStatus == BasicFilterEnum.Hide && item.FeedType == data.FeedItemType;
}

/// <summary>Hides a kind of entry, keeps only the player's own of it, or shows it all.</summary>
public sealed class ExtendedTimelineFilter : BaseTimelineFilter
{
    private ExtendedFilterEnum filterStatus;

    public override int Status { get => (int)filterStatus; set => filterStatus = (ExtendedFilterEnum)value; }

    public override bool NeedsToEnableFilteredMessagesCountNotify => filterStatus != ExtendedFilterEnum.ShowAll;

    public override bool NeedsToBeFiltered => filterStatus != ExtendedFilterEnum.ShowAll;

    public override bool CheckFeedItem(ClanChatFeedItem item, FilterData data) =>
        item.FeedType == data.FeedItemType
        && (filterStatus == ExtendedFilterEnum.Hide || (filterStatus == ExtendedFilterEnum.ShowMyMessages && item.PlayerId != Core?.State.Game?.PlayerId));
}

/// <summary>Makes a filter the first time it is injected, and keeps it; its default stands until the player chooses.</summary>
public abstract class BaseTimelineFilterHandler
{
    public BaseTimelineFilter? Filter { get; protected set; }

    protected ClanCore? Core { get; private set; }

    public virtual int DefaultFilterStatus => 0;

    public virtual void Inject(ClanCore? core) => Core = core;
}

public sealed class BasicFilterHandler(BasicFilterEnum defaultFilterStatus) : BaseTimelineFilterHandler
{
    public override int DefaultFilterStatus => (int)defaultFilterStatus;

    public override void Inject(ClanCore? core)
    {
        base.Inject(core);
        Filter ??= new BasicTimelineFilter();
        Filter.Inject(core);
    }
}

public sealed class ExtendedFilterHandler(ExtendedFilterEnum defaultFilterStatus) : BaseTimelineFilterHandler
{
    public override int DefaultFilterStatus => (int)defaultFilterStatus;

    public override void Inject(ClanCore? core)
    {
        base.Inject(core);
        Filter ??= new ExtendedTimelineFilter();
        Filter.Inject(core);
    }
}
