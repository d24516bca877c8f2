/*
 * Turns each catalogue theme into recipes for its pictures, its scratch cover and its card face.
 * The catalogue entry supplies the sprite names and the seed number, while the matching ThemeArt
 * supplies the colour, icon and picture delegates. The sequence is lazy, so a catalogue line
 * naming unknown art throws during enumeration, not when Recipes is called. Cover and Card layer
 * fills from back to front and switch between canvas pixels and 100-unit views, resetting the view
 * before pixel coordinates return.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>The "themeInfo" atlas: card pictures, scratch covers and card faces of the catalogue's themes.</summary>
public static class ThemeAtlas
{
    private const string Folder = "Texture/UI/Sprite/themeInfo/";

    public static IEnumerable<ImageRecipe> Recipes()
    {
        foreach (var (theme, art) in ThemeArt.OfCatalogue())
        {
            for (int i = 0; i < art.Pictures.Count; i++)
            {
                // The delegate may run after the loop has moved on, and a for loop shares one i
                // between all its iterations. Capturing this local keeps each recipe tied to its
                // own picture; capturing i could read a later index, or one past the end.
                var picture = art.Pictures[i];
                yield return new(Folder + theme.PictureSprite(i) + ".png", 160, 160, c =>
                {
                    c.SetViewBox(6, 6, 148);
                    picture(c);
                });
            }

            // The theme's number seeds the foil's grain and the face's sparkles, so two themes of one recipe differ.
            yield return new(Folder + theme.Card.Face.Cover + ".png", 512, 320, c => Cover(c, art, theme.Number));
            yield return new(Folder + theme.Card.Face.Art + ".png", 900, 1300, c => Card(c, art, theme.Number));
        }
    }

    /// <summary>Silver scratch foil: brushed metal, an embossed pattern of stars and "$", a sheen, a rim in the theme colour.</summary>
    private static void Cover(Canvas c, ThemeArt theme, int seed)
    {
        var foil = Shape.RoundRect(2, 2, 508, 316, 22);
        // The first noise changes slowly along x (0.08) and fast along y (2.2), which stretches
        // the grain into horizontal brush lines. Only that layer uses the theme's seed; the finer
        // one has the fixed seed 99 and is the same for all themes.
        var brushed = Paints.Textured(
            Paints.Linear(0, 0, 512, 320, (0, Rgba.Hex("#F3F5F8")), (0.35f, Rgba.Hex("#C4CAD4")), (0.6f, Rgba.Hex("#EEF1F5")), (1, Rgba.Hex("#AAB1BE"))),
            (x, y) => (Noise.Value(x * 0.08f, y * 2.2f, 1.5f, seed) * 0.6f) + (Noise.Value(x, y, 3, 99) * 0.4f), 0.06f);
        c.Fill(foil, brushed);
        for (int row = 0; row < 6; row++)
        {
            for (int col = 0; col < 9; col++)
            {
                // Odd rows shift by 28, half the 56-pixel column step. Row 1, column 8 gives x =
                // 34 + 448 + 28 = 510, at the foil's very edge, so marks are clipped to 6 pixels
                // inside the foil below.
                float x = 34 + (col * 56) + (row % 2 * 28), y = 32 + (row * 52);
                var mark = ((row + col) % 3) switch
                {
                    0 => Shape.Star(x, y, 5, 13, 5.5f),
                    1 => Glyphs.Centered("$", x, y, 26, 4.5f),
                    _ => Shape.Circle(x, y, 10).Outline(3.5f),
                };
                var m = mark.Intersect(foil.Grow(-6));
                // The dark copy goes down and right, the light copy up and left, and the face on
                // top covers all but their edges, so the mark looks raised and lit from the upper
                // left.
                c.Fill(m.Translate(1.2f, 1.6f), Rgba.Hex("#6A7284"), 0.28f);
                c.Fill(m.Translate(-1, -1), Rgba.White, 0.6f);
                c.Fill(m, Rgba.Hex("#D9DEE6"), 0.7f);
            }
        }

        var sheen = Shape.Polygon([(120, 0), (220, 0), (100, 320), (0, 320)]).Union(Shape.Polygon([(330, 0), (370, 0), (250, 320), (210, 320)]));
        c.Fill(sheen.Intersect(foil), Rgba.White, 0.35f, 14);
        c.Fill(foil.Grow(-3).Outline(6), theme.Color.Mid, 0.9f);
        c.Fill(foil.Grow(-7).Outline(2), Rgba.White, 0.7f);
        c.Fill(foil.Outline(2), theme.Color.Line);
        // Scale 0.9 puts the 100-unit centre (50, 50) at 211 + 45 = 256 and 115 + 45 = 160, the
        // middle of the cover.
        c.SetView(256 - 45, 160 - 45, 0.9f);
        var coin = Shape.Circle(50, 50, 38);
        c.Fill(coin.Translate(1.5f, 2), Rgba.Hex("#6A7284"), 0.3f, 1);
        c.Fill(coin, Paints.Radial(40, 36, 50, Rgba.White.WithAlpha(0.65f), Rgba.Hex("#C4CAD4").WithAlpha(0.5f)));
        c.Fill(coin.Outline(3), Rgba.White, 0.8f);
        var star = Shape.Star(50, 53, 5, 24, 10);
        c.Fill(star.Translate(1.5f, 2), Rgba.Hex("#6A7284"), 0.35f, 1);
        c.Fill(star, theme.Color.Mid, 0.6f);
        c.ResetView();
        Fx.Sparkle(c, 420, 70, 14, 0.9f);
        Fx.Sparkle(c, 80, 250, 10, 0.8f);
    }

    /// <summary>The card face: gold frame, theme-coloured field with rays, a header band and a lighter cell area.</summary>
    private static void Card(Canvas c, ThemeArt theme, int seed)
    {
        var t = theme.Color;
        var outer = Shape.RoundRect(4, 4, 892, 1292, 56);
        c.Fill(outer, Paints.Linear(0, 0, 900, 1300, (0, Tone.Gold.Light), (0.3f, Tone.Gold.Mid), (0.55f, Tone.Gold.Light), (1, Tone.Gold.Dark)));
        c.Fill(outer.Outline(3), Tone.Gold.Line);
        var field = Shape.RoundRect(26, 26, 848, 1248, 42);
        c.Fill(field.Grow(3), Tone.Gold.Line, 0.8f);
        c.Fill(field, Paints.Radial(450, 260, 1250, (0, t.Mid.Lighten(0.3f)), (0.45f, t.Mid), (1, t.Dark.Darken(0.1f))));
        c.Fill(Fx.Rays(450, 170, 28, 1500, 0.5f).Intersect(field), Paints.Radial(450, 170, 1100,
            (0, Rgba.White.WithAlpha(0.16f)), (1, Rgba.White.WithAlpha(0))));
        var dots = new Shape((x, y) =>
        {
            // Folds each point into a 36-pixel tile measured from its centre; adding 36 before the
            // second remainder keeps negative coordinates in range. The result is the distance to
            // a dot of radius 3, negative inside: (20, 18) folds to (2, 0) and gives -1.
            float gx = (((x % 36) + 36) % 36) - 18, gy = (((y % 36) + 36) % 36) - 18;
            return MathF.Sqrt((gx * gx) + (gy * gy)) - 3;
        }, field.Bounds);
        c.Fill(dots.Intersect(field), Rgba.White, 0.06f);

        var header = Shape.RoundRect(70, 64, 760, 210, 40);
        c.Fill(header.Translate(0, 6), Rgba.Black, 0.3f, 6);
        c.Fill(header.Grow(6), Paints.Vertical(header.Bounds, Tone.Gold.Light, Tone.Gold.Dark));
        c.Fill(header, Paints.Vertical(header.Bounds, t.Dark.Darken(0.25f), t.Dark.Darken(0.5f)));
        c.Fill(Fx.Rays(450, 170, 24, 500, 0.5f).Intersect(header), Rgba.White, 0.05f);
        Fx.Gloss(c, header, 0.18f, 4, 0.45f);
        foreach (float x in new[] { 150f, 750f })
        {
            // A 100-unit icon at scale 1.5 is 150 pixels wide, so the two cover x = 75 to 225 and
            // 675 to 825, centred on the header's height (64 + 105 = 169).
            c.SetView(x - 75, 169 - 75, 1.5f);
            theme.Icon(c);
        }

        c.ResetView();
        var cells = Shape.RoundRect(64, 318, 772, 920, 40);
        // This white fills the whole area, not just a border: the cell paint that follows is
        // translucent and lets it show through.
        c.Fill(cells.Grow(4), Rgba.White, 0.4f);
        c.Fill(cells, Paints.Vertical(cells.Bounds, t.Dark.WithAlpha(0.35f), t.Dark.WithAlpha(0.2f)));
        c.Fill(cells.Subtract(cells.Translate(0, 12)), Rgba.Black, 0.25f, 5);
        foreach (var (x, y) in new[] { (44f, 44f), (856f, 44f), (44f, 1256f), (856f, 1256f) })
        {
            c.SetView(x - 22, y - 22, 0.44f);
            Motifs.Star(c);
        }

        c.ResetView();
        var rng = new Rng((uint)(seed * 131));
        for (int i = 0; i < 10; i++)
        {
            // The range starts at y = 290 to keep sparkle centres below the header, whose gold rim
            // ends at 280.
            Fx.Sparkle(c, rng.Range(60, 840), rng.Range(290, 1260), rng.Range(8, 18), rng.Range(0.3f, 0.6f));
        }
    }
}
