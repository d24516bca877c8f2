/*
 * Builds a small interactive scratch-card screen out of engine views and wires its events to a few
 * handlers. Build makes one instance, which creates the background, header, card, button and tabs
 * in turn and then applies the first theme. From then on everything is event-driven: a tab that
 * turns on calls ShowTheme, which restyles the card and calls DealCard, the button calls DealCard
 * directly, and scratching the cover reaches OnScratched. These handlers share the view fields
 * filled by BuildCard, so that method has to run before them.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.App;

/// <summary>
/// A one-screen sample of the platform layer until the game's own scene takes over: a scratch card with a hidden
/// prize, a button that deals a fresh card, three exclusive tabs that change the card's theme, and a pulsing coin.
/// </summary>
internal sealed class DemoScene
{
    private static readonly Color Night = Color.FromHex("#1B0B3A");
    private static readonly Color Plum = Color.FromHex("#3B1677");
    private static readonly Color Violet = Color.FromHex("#6A2FC0");
    private static readonly Color Cream = Color.FromHex("#FFF6DC");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color DeepGold = Color.FromHex("#E29A00");
    private static readonly Color Ink = Color.FromHex("#3A2A1A");
    private static readonly Color Silver = Color.FromHex("#B9BECB");
    private static readonly Color Green = Color.FromHex("#1E9E50");
    private static readonly Color Orange = Color.FromHex("#FF7A1A");

    /// <summary>
    /// The position here is both the tab's place in the bar and the index given to ShowTheme.
    /// BuildInto shows index 0, so the list needs at least one entry.
    /// </summary>
    private static readonly (string Tab, string Title, Color Strip)[] _themes =
    [
        ("Lucky", "LUCKY CASH", Color.FromHex("#E5394F")),
        ("Gold", "GOLD RUSH", Color.FromHex("#D88A00")),
        ("Bonus", "BONUS BOOM", Color.FromHex("#2C8FD6")),
    ];

    private readonly FontFace _regular;
    private readonly FontFace _bold;
    /// <summary>
    /// Null until BuildCard assigns them. ShowTheme, DealCard and OnScratched use them without a
    /// check.
    /// </summary>
    private Image _titleStrip = null!;
    private Text _title = null!;
    private Text _status = null!;
    private View _scratchHint = null!;
    private ScratchSurface _surface = null!;

    private DemoScene(FontFace regular, FontFace bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public static void Build(Scene scene, FontFace regular, FontFace bold)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // No variable keeps the instance; the handlers it subscribes to the cover, the button and
        // the toggles hold the reference to it.
        new DemoScene(regular, bold).BuildInto(scene.CreateRoot("Canvas"));
    }

    private void BuildInto(View canvas)
    {
        canvas.Rect.Stretch();
        BuildBackground(canvas);
        BuildHeader(canvas);
        BuildCard(canvas);
        BuildButton(canvas);
        BuildTabs(canvas);
        // Runs last because it writes to the title, strip, cover, hint and status made in
        // BuildCard. It fills in the texts left empty there and deals the first card.
        ShowTheme(0);
    }

    private static void BuildBackground(View canvas)
    {
        // A few stacked bands and soft discs read as a gradient at phone size.
        Fill(canvas, "Background", Night);
        // The two bands overlap between 20% and 55% of the height, where both translucent colours
        // blend; together they reach up to 75%, leaving plain background above.
        Band(canvas, "BandLow", 0f, 0.55f, Plum.WithAlpha(0.7f));
        Band(canvas, "BandMid", 0.2f, 0.75f, Violet.WithAlpha(0.35f));
        Disc(canvas, "GlowLeft", new Vector2(0.05f, 0.82f), 560f, Violet.WithAlpha(0.18f));
        Disc(canvas, "GlowRight", new Vector2(0.95f, 0.3f), 640f, Gold.WithAlpha(0.08f));
    }

    private void BuildHeader(View canvas)
    {
        // A radius of 70 is half the height of 140, which rounds the ends into half circles. The
        // coin's 96 with 48 and 70 with 35 make full circles in the same way.
        View header = Box(canvas, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(1000f, 140f), Color.FromHex("#120526"), 70f);
        Label(header, "Title", "Scratch Cards", _bold, 60f, Color.White, TextAlign.MiddleLeft).View.Rect.Stretch(left: 50f);

        View coin = Box(header, "Coin", new Vector2(1f, 0.5f), new Vector2(-290f, 0f), new Vector2(96f, 96f), Gold, 48f);
        // The inner disc and the mark are children of the coin, so the scale tween below moves all
        // three together.
        Box(coin, "Inner", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f), DeepGold, 35f);
        Label(coin, "Mark", "$", _bold, 52f, Cream, TextAlign.MiddleCenter).View.Rect.Stretch();
        // The engine's endless back-and-forth loop: the coin breathes while the game idles.
        coin.ScaleTo(1.15f, 0.7f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        Text balance = Label(header, "Balance", "1,250", _bold, 56f, Gold, TextAlign.MiddleLeft);
        Place(balance.View, new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(200f, 100f));
    }

    private void BuildCard(View canvas)
    {
        View card = Box(canvas, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(900f, 1040f), Cream, 56f);
        Box(card, "Shadow", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(860f, 24f), Ink.WithAlpha(0.08f), 12f);
        var rim = card.AddChild("Rim").AddComponent<Outline>();
        rim.View.Rect.Stretch(18f, 18f, 18f, 18f);
        rim.Color = Gold;

        // White and the empty title are only starting values, since ShowTheme sets both. The Image
        // lookup can't come back null because Box adds one to the view it returns.
        _titleStrip = Box(card, "TitleStrip", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(800f, 150f), Color.White, 40f).GetComponent<Image>()!;
        _title = Label(_titleStrip.View, "Title", "", _bold, 80f, Color.White, TextAlign.MiddleCenter);
        _title.View.Rect.Stretch();
        Text rules = Label(card, "Rules", "Scratch the silver panel to reveal your prize!", _regular, 36f, Ink, TextAlign.MiddleCenter);
        Place(rules.View, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(800f, 60f));

        View window = Box(card, "PrizeWindow", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(760f, 460f), Color.White, 12f);
        Text prize = Label(window, "Prize", "$5.00", _bold, 190f, Green, TextAlign.MiddleCenter);
        Place(prize.View, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(740f, 220f));
        Text win = Label(window, "YouWin", "YOU WIN", _bold, 48f, Ink, TextAlign.MiddleCenter);
        Place(win.View, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(740f, 60f));

        // The cover is a child of the prize window, added after the prize texts and stretched over
        // them, so scratching it uncovers what is already there.
        View cover = window.AddChild("Cover");
        cover.Rect.Stretch();
        _surface = cover.AddComponent<ScratchSurface>();
        _surface.CoverColor = Silver;
        _surface.BrushRadius = 55f;
        _surface.ProgressChanged += OnScratched;
        // The handler reads _status when it runs, so subscribing before that field is assigned
        // below works as long as the event isn't raised in between. The amount and the hex colour
        // repeat the prize label and Green, and have to be changed along with them.
        _surface.Completed += _ => _status.Value = "<color=#1E9E50>Winner!</color> You found $5.00";
        Text hint = Label(cover, "Hint", "SCRATCH HERE", _bold, 64f, Color.FromHex("#7A8090"), TextAlign.MiddleCenter);
        hint.View.Rect.Stretch();
        _scratchHint = hint.View;

        _status = Label(card, "Status", "", _regular, 40f, Ink, TextAlign.MiddleCenter);
        Place(_status.View, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(800f, 60f));
    }

    private void BuildButton(View canvas)
    {
        View view = Box(canvas, "NewCard", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(560f, 140f), Orange, 70f);
        // Box doesn't touch RaycastTarget, so the button's image sets it here.
        view.GetComponent<Image>()!.RaycastTarget = true;
        Label(view, "Label", "NEW CARD", _bold, 60f, Color.White, TextAlign.MiddleCenter).View.Rect.Stretch();
        view.AddComponent<Button>().Clicked += DealCard;
    }

    private void BuildTabs(View canvas)
    {
        View bar = Box(canvas, "Tabs", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1000f, 150f), Night.WithAlpha(0.9f), 75f);
        var group = bar.AddComponent<ToggleGroup>();
        for (int i = 0; i < _themes.Length; i++)
        {
            // A copy for the handler below. The loop variable is shared by all passes, so
            // capturing i itself would leave every tab asking for theme 3, past the end of the
            // list.
            int theme = i;
            View tab = bar.AddChild(_themes[i].Tab);
            // Centres fall at -320, 0 and 320, which leaves 20 units between tabs 300 wide. The i
            // - 1 centres exactly three themes; a fourth would land at 640, outside the bar's half
            // width of 500.
            Place(tab, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 320f, 0f), new Vector2(300f, 110f));
            View mark = Box(tab, "Checkmark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 110f), Gold, 55f);
            Text label = Label(tab, "Label", _themes[i].Tab, _bold, 46f, i == 0 ? Night : Color.White, TextAlign.MiddleCenter);
            label.View.Rect.Stretch();
            var toggle = tab.AddComponent<Toggle>();
            toggle.Checkmark = mark;
            // The initial state is set silently and before the handler is attached, so building
            // the tabs doesn't trigger ShowTheme; the label colour above is chosen by the same i
            // == 0 test.
            toggle.SetIsOnWithoutNotify(i == 0);
            toggle.Group = group;
            toggle.ValueChanged += on =>
            {
                // Runs for the tab going off as well, which needs its white text back; only the
                // one turning on changes the theme.
                label.Color = on ? Night : Color.White;
                if (on) ShowTheme(theme);
            };
        }
    }

    /// <summary>
    /// Expects an index within _themes. Changing the theme also deals a fresh card, so scratching
    /// done so far is dropped.
    /// </summary>
    private void ShowTheme(int theme)
    {
        _title.Value = _themes[theme].Title;
        _titleStrip.Color = _themes[theme].Strip;
        DealCard();
    }

    private void DealCard()
    {
        // The cover is reset first, so the hint and the 0% text set afterwards stand even if the
        // reset reports progress through OnScratched. The prize itself stays the same.
        _surface.ResetCover();
        _scratchHint.SetActive(true);
        _status.Value = "Scratched 0%";
    }

    private void OnScratched(float progress)
    {
        _scratchHint.SetActive(false);
        // Once the cover is completed, later progress must not overwrite the winner text. The
        // format rounds to whole percent: 0.426 shows as 43%.
        if (!_surface.IsCompleted) _status.Value = $"Scratched {progress * 100f:0}%";
    }

    // ---- small layout helpers ----

    private static void Place(View view, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The anchor is a fraction of the parent and the position an offset from it with y
        // upwards: (0.5, 1) with (0, -100) means centred, 100 units below the top edge.
        view.Rect.SetAnchor(anchor);
        view.Rect.AnchoredPosition = position;
        view.Rect.SizeDelta = size;
    }

    private static View Box(View parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        View view = parent.AddChild(name);
        Place(view, anchor, position, size);
        var image = view.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return view;
    }

    private static void Fill(View parent, string name, Color color)
    {
        View view = parent.AddChild(name);
        view.Rect.Stretch();
        view.AddComponent<Image>().Color = color;
    }

    private static void Band(View parent, string name, float bottom, float top, Color color)
    {
        View view = parent.AddChild(name);
        // The anchors alone give the size: full width, and from bottom to top as fractions of the
        // parent's height. The zero SizeDelta adds nothing to that.
        view.Rect.AnchorMin = new Vector2(0f, bottom);
        view.Rect.AnchorMax = new Vector2(1f, top);
        view.Rect.SizeDelta = Vector2.Zero;
        view.AddComponent<Image>().Color = color;
    }

    /// <summary>
    /// Half the diameter as corner radius turns the square box into a circle, for example 560 with
    /// a radius of 280.
    /// </summary>
    private static void Disc(View parent, string name, Vector2 anchor, float diameter, Color color) =>
        Box(parent, name, anchor, Vector2.Zero, new Vector2(diameter, diameter), color, diameter * 0.5f);

    /// <summary>
    /// Leaves the rectangle unset, so the caller has to follow with Stretch or Place on the
    /// returned text's view.
    /// </summary>
    private static Text Label(View parent, string name, string value, FontFace font, float size, Color color, TextAlign alignment)
    {
        var text = parent.AddChild(name).AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Value = value;
        return text;
    }
}
