using System.Globalization;
using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Platform.Ads;

/// <summary>
/// The full-screen sample ad that both stand-in networks show: a dimmed root above every panel, labelled with the
/// network and format, a countdown, a click target, and a close button that appears when the countdown ends. A
/// rewarded ad grants its reward when the countdown ends, before it can be closed; the Escape key (the phone's back
/// key) closes it early, without the reward event (the game still counts the close). Every event is raised on the
/// main thread, from the frame loop (its hooks and its buttons).
/// </summary>
public sealed class SampleAdOverlay : Component
{
    public const string RootName = "AdOverlay";
    public const string Label = "Sample ad";
    public const string CloseText = "Close";
    public const string ClickText = "Learn more";
    public const string RewardEarnedText = "Reward earned";
    public const string SpritePath = "Sprites/sample_ad";

    private readonly Text _countdown;
    private readonly View _closeButton;
    private readonly string[] _countdownTexts;
    private readonly bool _rewarded;
    private float _remaining;
    private int _shownSecond;
    private bool _finished;
    private bool _closed;

    /// <summary>On screen (the first frame it is live).</summary>
    public event Action? Shown;

    public event Action? Clicked;

    /// <summary>The countdown of a rewarded ad ran out.</summary>
    public event Action? Rewarded;

    public event Action? Closed;

    /// <summary>Puts the ad on screen, as the last root of the running scene, so it lies above every panel.</summary>
    public static SampleAdOverlay Open(SampleAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        Scene scene = Scene.Current
            ?? throw new InvalidOperationException("The sample ad needs a running scene (Scene.Current is not set).");

        var root = new View(RootName);
        root.Rect.Stretch();
        Panel(root, PanelLooks.AdScrim);
        root.AddComponent<InputBlocker>();
        // Over every panel, so it alone takes the pointer; it answers the back key itself.
        root.AddComponent<Modal>();
        string[] countdownTexts = CountdownTexts(ad);
        SampleAdOverlay overlay = root.AddComponent(new SampleAdOverlay(ad, countdownTexts, Build(root, ad, countdownTexts[^1])));
        scene.AddRoot(root);
        return overlay;
    }

    private SampleAdOverlay(SampleAd ad, string[] countdownTexts, AdViews views)
    {
        _rewarded = ad.Format == AdFormat.Rewarded;
        _remaining = ad.Seconds;
        _countdownTexts = countdownTexts;
        _shownSecond = countdownTexts.Length - 1;
        _countdown = views.Countdown;
        _closeButton = views.CloseButton.View;
        views.Click.Clicked += () => Clicked?.Invoke();
        views.CloseButton.Clicked += Close;
    }

    /// <summary>What the overlay's layout hands it: the countdown line and the two buttons.</summary>
    private sealed record AdViews(Text Countdown, Button Click, Button CloseButton);

    /// <summary>Takes the ad off screen and reports it closed (once).</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Closed?.Invoke();
        Destroy(View);
    }

    protected override void OnStarted() => Shown?.Invoke();

    protected override void OnTick(float deltaTime)
    {
        if (Scene?.Keyboard.WasPressed(Key.Escape) == true)
        {
            Close();
            return;
        }
        if (_finished) return;
        _remaining -= deltaTime;
        if (_remaining > 0f)
        {
            int second = Math.Min((int)MathF.Ceiling(_remaining), _countdownTexts.Length - 1);
            if (second != _shownSecond)
            {
                _shownSecond = second;
                _countdown.Value = _countdownTexts[second];
            }
            return;
        }
        _finished = true;
        _closeButton.SetActive(true);
        if (_rewarded)
        {
            _countdown.Value = RewardEarnedText;
            Rewarded?.Invoke();
        }
        else
        {
            // Switched off, not hidden: the row keeps its height, so the picture below does not jump.
            _countdown.Enabled = false;
        }
    }

    // Made once, so the countdown's ticks allocate nothing.
    private static string[] CountdownTexts(SampleAd ad)
    {
        int seconds = (int)MathF.Ceiling(ad.Seconds);
        string prefix = ad.Format == AdFormat.Rewarded ? "Reward in " : "Ad ends in ";
        string[] texts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++) texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture) + " s";
        return texts;
    }

    private static AdViews Build(View root, SampleAd ad, string firstCountdown)
    {
        View content = Stretched(root, "Content");
        Rows(content, new Padding(0f, 55f, 0f, 145f), alignment: CrossAlignment.Center);
        Label(Item(content, "Title", LayoutLength.Fixed(110f), 1000f), Label, TextStyles.AdTitle);
        Gap(content, 10f);
        Label(Item(content, "Source", LayoutLength.Fixed(70f), 1000f), $"{ad.Network} - {ad.Format}", TextStyles.AdSource);
        Gap(content, 15f);
        Text countdown = Label(Item(content, "Countdown", LayoutLength.Fixed(60f), 1000f), firstCountdown, TextStyles.AdCountdown);
        Gap(content, 90f);

        View creative = Item(content, "Creative", LayoutLength.Fixed(1000f), 900f);
        if (AppServices.Assets.LoadSprite(SpritePath) is { } sprite)
        {
            Picture(creative, sprite, PanelLooks.AdCreative).PreserveAspect = true;
        }
        else
        {
            Panel(creative, PanelLooks.AdCreative);
            Label(creative, "Pitch", "Your game here", TextStyles.AdPitch);
        }
        Gap(content, 70f);

        View click = Item(content, "Click", LayoutLength.Fixed(140f), 560f);
        Panel(click, PanelLooks.AdAction);
        Label(click, "Label", ClickText, TextStyles.AdAction);
        Button clickButton = click.AddComponent<Button>();
        Gap(content, 105f);
        // The row is kept without the debug line too, so that the ad looks the same with and without it.
        View debug = Item(content, "Debug", LayoutLength.Fixed(50f), 1000f);
        if (ad.ShowDebugInfo) Label(debug, "unit " + ad.AdUnit, TextStyles.AdDebug);

        // In the top right corner, over the title's end, as close buttons of ads are.
        View close = Node(root, "CloseButton", TopRight, new Vector2(-160f, -100f), new Vector2(240f, 110f));
        Panel(close, PanelLooks.AdClose);
        Label(close, "Label", CloseText, TextStyles.AdClose);
        Button closeButton = close.AddComponent<Button>();
        close.SetActive(false);
        return new AdViews(countdown, clickButton, closeButton);
    }
}
