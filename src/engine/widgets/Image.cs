using SkiaSharp;

namespace Vorlane.Engine;

public enum ImageFit
{
    /// <summary>The whole picture, undistorted.</summary>
    Contain,

    /// <summary>Fills the rectangle undistorted, and cuts off the rest.</summary>
    Cover,

    Stretch,
}

public enum FillDirection
{
    Right,
    Up,
    Clockwise,
}

/// <summary>Shows a picture, tinted by its colour. With no picture it shows nothing.</summary>
public sealed class Image : Graphic
{
    private const float ArrivalFade = 0.15f;

    private static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);

    private PictureLease? lease;
    private Picture? picture;
    private float arrival = 1;

    // The picture at the size it is shown in, cut, rounded and tinted: resampled once, then only copied.
    // Where there is nothing to do to it, these are the picture's own pixels, borrowed.
    private SKImage? baked;
    private bool isBakeBorrowed;
    private SKSizeI bakedFor;
    private SKPoint bakedOrigin;
    private Color bakedTint;
    private (Vector2 Size, Vector2 Centre) lastPlace;

    public Image(string? address = null)
    {
        Own(R3.Disposable.Create(() => Show(null)));
        Address = address;
    }

    /// <summary>A picture that the caller keeps alive. Setting it gives up the one loaded by <see cref="Address"/>.</summary>
    public Picture? Picture
    {
        get => picture;
        set
        {
            if (value != picture || value is null)
                Show(value);
        }
    }

    /// <summary>A picture of the content, which this image loads, fades in if it came late, and releases when destroyed.</summary>
    public string? Address
    {
        get => lease is null ? null : field;
        set
        {
            if (value != Address && !IsDestroyed)
            {
                var next = value is null ? null : Pictures.Load(value, ScreenShare);
                Show(null);
                (field, lease) = (value, next);
                Receive(next).Forget();
            }
        }
    }

    /// <summary>For the addresses that follow: see <see cref="Pictures.Load(string, float?)"/>.</summary>
    public float? ScreenShare { get; set; }

    public ImageFit Fit { get; set => Restyle(ref field, value); }

    /// <summary>The side that the picture keeps to when it is smaller or larger than the rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Focus { get; set => Restyle(ref field, value); } = Anchor.Center;

    public float Radius { get; set => Restyle(ref field, value); }

    /// <summary>The borders, in the picture's pixels, that keep their size while the middle stretches.</summary>
    public Insets? Slices { get; set => Restyle(ref field, value); }

    /// <summary>How many of the picture's pixels make a unit of a sliced border.</summary>
    public float SliceDensity { get; set => Restyle(ref field, value); } = 3;

    public bool IsGrey { get; set => Restyle(ref field, value); }

    /// <summary>For light, which has no edges to spoil: software turns and stretches it unsmoothed, which is far cheaper.</summary>
    public bool IsHazy { get; set => Set(ref field, value); }

    /// <summary>The share that is shown, growing in <see cref="FillDirection"/>.</summary>
    public float Fill { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillDirection FillDirection { get; set => Set(ref field, value); }

    /// <summary>Its picture is still loading, or fading in because it came late.</summary>
    internal bool IsArriving => lease is not null && (picture is null || arrival < 1);

    internal override bool IsVisible => base.IsVisible && picture is { IsDestroyed: false } && Fill > 0;

    internal override bool IsSolid =>
        picture is { IsDestroyed: false, IsOpaque: true } && Fit != ImageFit.Contain && Radius == 0 && Color.A * Fill * arrival == 1;

    internal override void Draw(SKCanvas canvas, in Appearance look)
    {
        if (picture is not { IsDestroyed: false })
            return;

        var matrix = look.Matrix;
        var exact = look.Size * new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        var centre = Vector2.Transform(look.Size / 2, matrix);
        var size = new SKSizeI((int)MathF.Round(exact.X), (int)MathF.Round(exact.Y));
        if (size.Width <= 0 || size.Height <= 0)
            return;

        if (isBakeBorrowed && baked != picture.Pixels)
            DropBake();

        // While it grows or travels the last bake is stretched; a new one is made once it rests or has outgrown that.
        // Beyond the picture's own size there is no more detail to gain.
        var rests = Vector2.Distance(exact, lastPlace.Size) + Vector2.Distance(centre, lastPlace.Centre) < 0.01f;
        var outgrown = size.Width > bakedFor.Width * (IsHazy ? 2 : 1.25f) && (bakedFor.Width < picture.Size.X || bakedFor.Height < picture.Size.Y);
        if (baked is null || bakedTint != Color.WithAlpha(1) || (size != bakedFor && (rests || outgrown)))
            Bake(picture, size, size.Width / look.Size.X);
        else if (size != bakedFor)
            Repaint();

        lastPlace = (exact, centre);
        PaintOf(Color.White, look.Alpha * Color.A * arrival).IsAntialias = !look.IsUpright && !IsHazy;
        canvas.Save();
        ClipToFill(canvas, look.Area);
        if (look.IsUpright && size == bakedFor)
        {
            var total = canvas.TotalMatrix;
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(total.TransX), MathF.Round(total.TransY)));
            canvas.DrawImage(baked, bakedOrigin, SKSamplingOptions.Default, Paint);
        }
        else
        {
            canvas.Scale(look.Size.X / bakedFor.Width, look.Size.Y / bakedFor.Height);
            canvas.DrawImage(baked, bakedOrigin, IsHazy && canvas.Context is null ? SKSamplingOptions.Default : Resampling.Smooth, Paint);
        }

        canvas.Restore();
    }

    protected override void OnDisable() => DropBake();

    private SKColorFilter? TintFilter()
    {
        var tinted = Color.WithAlpha(1) != Color.White;
        if (!tinted && !IsGrey)
            return null;

        var tint = SKColorFilter.CreateBlendMode(Color.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        if (!IsGrey)
            return tint;

        using (tint)
        {
            return SKColorFilter.CreateCompose(tint, GreyFilter);
        }
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (Fill == 1)
            return;

        if (FillDirection != FillDirection.Clockwise)
        {
            canvas.ClipRect(FillDirection == FillDirection.Right ? area with { Right = area.Width * Fill } : area with { Top = area.Height * (1 - Fill) });
            return;
        }

        using var wedge = new SKPathBuilder();
        wedge.MoveTo(area.MidX, area.MidY);
        wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * Fill, forceMoveTo: false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    private void Bake(Picture source, SKSizeI size, float pixelsPerUnit)
    {
        DropBake();
        var room = new Vector2(size.Width, size.Height);
        var zoom = room / source.Size;
        if (Fit != ImageFit.Stretch)
            zoom = new Vector2(Fit == ImageFit.Contain ? Math.Min(zoom.X, zoom.Y) : Math.Max(zoom.X, zoom.Y));

        source.Sharpen(Slices is null ? zoom.Y : 1);
        var corner = (room - (source.Size * zoom)) * new Vector2(Focus.X, 1 - Focus.Y);
        var ink = SKMatrix.CreateScaleTranslation(zoom.X, zoom.Y, corner.X, corner.Y).MapRect(source.Covered);
        var whole = SKRectI.Create(size);
        var used = Slices is null ? SKRectI.Intersect(SKRectI.Round(ink), whole) : whole;
        using var tint = TintFilter();
        (bakedFor, bakedOrigin, bakedTint) = (size, new SKPoint(used.Left, used.Top), Color.WithAlpha(1));
        isBakeBorrowed = tint is null && Radius == 0 && Slices is null && used == SKRectI.Round(ink) && used.Size == source.Pixels.Info.Size;
        if (isBakeBorrowed)
        {
            baked = source.Pixels;
            return;
        }

        var alpha = source.IsOpaque && Radius == 0 ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, used.Width), Math.Max(1, used.Height), SKColorType.Bgra8888, alpha));
        var canvas = surface.Canvas;
        canvas.Translate(-used.Left, -used.Top);
        PaintOf(Color.White, 1).ColorFilter = tint;
        Paint.IsAntialias = false;
        if (Slices is { } slices)
            DrawSliced(canvas, source, slices, room, pixelsPerUnit / SliceDensity);
        else
            canvas.DrawImage(source.Pixels, ink, Resampling.For(ink.Width / source.Pixels.Width), Paint);

        if (Radius > 0)
            CutCorners(canvas, whole, Math.Min(Radius * pixelsPerUnit, size.Height / 2f));

        baked = PictureMemory.Holding(surface.Snapshot());
    }

    // Afterwards, because resampling through a rounded clip is several times slower.
    private static void CutCorners(SKCanvas canvas, SKRect area, float radius)
    {
        using var outer = new SKRoundRect(SKRect.Inflate(area, 1, 1));
        using var inner = new SKRoundRect(area, radius);
        PaintOf(Color.Black, 1).BlendMode = SKBlendMode.DstOut;
        canvas.DrawRoundRectDifference(outer, inner, Paint);
    }

    private static void DrawSliced(SKCanvas canvas, Picture source, Insets slices, Vector2 room, float zoom)
    {
        var ink = source.Covered;
        var middle = new SKRect(slices.Left, slices.Top, source.Size.X - slices.Right, source.Size.Y - slices.Bottom);
        middle.Offset(-ink.Left, -ink.Top);
        var growth = (room / zoom) - source.Size;
        canvas.Save();
        canvas.Scale(zoom);
        canvas.DrawImageNinePatch(
            source.Pixels, SKRectI.Round(middle), new SKRect(ink.Left, ink.Top, ink.Right + growth.X, ink.Bottom + growth.Y), SKFilterMode.Linear, Paint);
        canvas.Restore();
    }

    private async Task Receive(PictureLease? asked)
    {
        if (asked is null)
            return;

        var late = !asked.Loaded.IsCompleted;
        try
        {
            await asked.Loaded;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Error(exception.Message);
            return;
        }

        if (lease == asked)
        {
            picture = await asked.Loaded;
            Repaint();
            if (late && IsRunning)
            {
                arrival = 0;
                _ = Tween.To(() => arrival, value => Set(ref arrival, value), 1, ArrivalFade).InRealTime();
            }
        }
    }

    private void Show(Picture? next)
    {
        lease?.Dispose();
        (lease, picture) = (null, next);
        DropBake();
        Repaint();
    }

    private void Restyle<T>(ref T field, T value)
    {
        if (Set(ref field, value))
            DropBake();
    }

    private void DropBake()
    {
        if (!isBakeBorrowed)
            PictureMemory.Free(baked);
        baked = null;
    }
}
