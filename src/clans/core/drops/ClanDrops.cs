using Vorlane.GameCore.Features.DropItems;
using Vorlane.GameCore;
using Vorlane.GameCore.Features;
using Vorlane.UI;

namespace Vorlane.Clans.Drops;

public enum ClanDropItemType
{
    SoftCurrency = 0,
    HardCurrency = 1,
}

/// <summary>Currency that a clan action earns, flying from where it was earned to its counter.</summary>
public abstract class ClanDropItemData(ClanDropItemType dropType, Vector2 globalPos) : DropItemData(ClanDropItemData.Tag, globalPos)
{
    public const string Tag = "core";

    public ClanDropItemType DropType => dropType;

    public override int MinItemsCount => 5;

    public override int MaxItemsCount => 10;
}

public sealed class SoftCurrencyClanDropItemData(Vector2 globalPos) : ClanDropItemData(ClanDropItemType.SoftCurrency, globalPos);

public sealed class HardCurrencyClanDropItemData(Vector2 globalPos) : ClanDropItemData(ClanDropItemType.HardCurrency, globalPos);

/// <summary>Marks the counter of one currency as where its clan drops land.</summary>
public sealed class ClanDropItemReceiver(ClanDropItemType dropType) : DropItemReceiver
{
    public override string DropTag => ClanDropItemData.Tag;

    public override bool TypeEquals(DropItemData data) => data is ClanDropItemData clanDrop && clanDrop.DropType == dropType;
}

/// <summary>Makes the flying currency pictures, from the core's currency packs.</summary>
public sealed class ClanDropItemViewBuilder(SceneObject parent, SpritePack? softCurrencyIconPack, SpritePack? hardCurrencyIconPack) : DropItemViewBuilder
{
    private const float FallbackSize = 32;

    public override string DropTag => ClanDropItemData.Tag;

    public override SceneObject Parent => parent;

    /// <summary>None unless both packs are known, as a drop of one currency must not show the other's picture.</summary>
    public PictureReference? TakeSprite(ClanDropItemData data) => softCurrencyIconPack is null || hardCurrencyIconPack is null
        ? null
        : data.DropType == ClanDropItemType.HardCurrency ? hardCurrencyIconPack.SmallIcon : softCurrencyIconPack.SmallIcon;

    protected override DropItemView TakeItem(DropItemData itemData, SceneObject? parent)
    {
        if (!ViewPool.TryDequeue(out var view))
            view = GenerateNewItem(parent);
        view.Object.Active = true;
        view.MainImage.Address = itemData is ClanDropItemData clanDrop ? TakeSprite(clanDrop)?.Address : null;
        view.MainImage.CatchesTaps = false;
        view.MainImage.Color = Color.White;
        var size = view.MainImage.Picture?.Size ?? new Vector2(FallbackSize);
        view.Object.Sized(size.X, size.Y);
        view.CanvasGroup.Alpha = 0;
        return view;
    }

    private DropItemView GenerateNewItem(SceneObject? parent)
    {
        var image = new Image();
        var item = new SceneObject("DropItem", new SceneObject("Main").Add(image)).Fading(out var group, 0);
        (parent ?? Parent).Attach(item);
        return new DropItemView(image, group);
    }
}

/// <summary>Installs the clans' picture builder, which joins the drop system only once the clans have started.</summary>
public sealed class ClanDropItemSystemInstaller(ClanDropItemViewBuilder viewBuilder) : DropItemSystemInstaller
{
    protected override void OnCreate() => viewBuilder.Enabled = false;

    protected override void PostInstall()
    {
        if (VLGC.Features.Clans() is not { } clans)
        {
            base.PostInstall();
            return;
        }

        if (clans.InitState == InitializeState.Initialized)
            Finish();
        else
            clans.FeatureInitialized += Finish;

        void Finish()
        {
            clans.FeatureInitialized -= Finish;
            viewBuilder.Enabled = true;
            base.PostInstall();
        }
    }
}
