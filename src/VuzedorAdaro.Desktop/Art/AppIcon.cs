using Avalonia;
using Avalonia.Controls;
using Avalonia.Media.Imaging;
using VuzedorAdaro.Desktop.Art.Pieces;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>The window's icon: a stone with Algiz, cut large enough to be read in a task bar.</summary>
public static class AppIcon
{
    private const int Pixels = 128;

    public static WindowIcon Create()
    {
        using var bitmap = new RenderTargetBitmap(new PixelSize(Pixels, Pixels));
        using (var context = bitmap.CreateDrawingContext())
        using (context.Fit(new Size(Pixels, Pixels), 108, 108))
        {
            var stone = PieceBody.Of(RuneDesign.Stone, 0);
            stone.DrawFace(context);
            stone.Carving.Cut(context, Rune.Algiz, 64, 0);
        }

        // A platform may keep the bitmap that it is given, so hand over a copy that outlives this one.
        using var png = new MemoryStream();
        bitmap.Save(png, PngBitmapEncoderOptions.Default);
        png.Position = 0;
        return new WindowIcon(png);
    }
}
