using System.Globalization;
using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts;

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

    private static readonly Color Dim = new(0f, 0f, 0f, 0.88f);
    private static readonly Color Plate = new(0.16f, 0.42f, 0.78f);
    private static readonly Color ClickColor = new(0.98f, 0.72f, 0.12f);
    private static readonly Color CloseColor = new(0.25f, 0.25f, 0.25f);

    private Text _countdown = null!;
    private View _closeButton = null!;
    private string[] _countdownTexts = [];
    private bool _rewarded;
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
        root.AddComponent<Image>().Color = Dim;
        root.AddComponent<InputBlocker>();
        SampleAdOverlay overlay = root.AddComponent<SampleAdOverlay>();
        overlay.Build(root, ad);
        scene.AddRoot(root);
        return overlay;
    }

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
            _countdown.View.SetActive(false);
        }
    }

    private void Build(View root, SampleAd ad)
    {
        _rewarded = ad.Format == AdFormat.Rewarded;
        _remaining = ad.Seconds;
        int seconds = (int)MathF.Ceiling(ad.Seconds);
        string prefix = _rewarded ? "Reward in " : "Ad ends in ";
        // Made once, so the countdown's ticks allocate nothing.
        _countdownTexts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++) _countdownTexts[i] = prefix + i.ToString(CultureInfo.InvariantCulture) + " s";
        _shownSecond = seconds;

        AddText(root, "Title", Label, 84f, new Vector2(0f, 760f), new Vector2(1000f, 110f)).Font = LayoutFonts.Bold;
        AddText(root, "Source", $"{ad.Network} - {ad.Format}", 48f, new Vector2(0f, 660f), new Vector2(1000f, 70f));
        _countdown = AddText(root, "Countdown", _countdownTexts[seconds], 44f, new Vector2(0f, 580f), new Vector2(1000f, 60f));
        if (ad.ShowDebugInfo) AddText(root, "Debug", "unit " + ad.AdUnit, 32f, new Vector2(0f, -880f), new Vector2(1000f, 50f));

        View creative = AddPanel(root, "Creative", new Vector2(0f, -40f), new Vector2(900f, 1000f), Plate, 36f);
        if (AppServices.Assets.LoadSprite(SpritePath) is { } sprite)
        {
            Image picture = creative.GetComponent<Image>()!;
            picture.Sprite = sprite;
            picture.Color = Color.White;
            picture.PreserveAspect = true;
        }
        else
        {
            AddText(creative, "Pitch", "Your game here", 72f, Vector2.Zero, new Vector2(860f, 200f));
        }

        View click = AddPanel(root, "Click", new Vector2(0f, -680f), new Vector2(560f, 140f), ClickColor, 70f);
        AddText(click, "Label", ClickText, 56f, Vector2.Zero, new Vector2(560f, 140f)).Color = Color.Black;
        click.AddComponent<Button>().Clicked += () => Clicked?.Invoke();

        _closeButton = AddPanel(root, "CloseButton", new Vector2(380f, 860f), new Vector2(240f, 110f), CloseColor, 55f);
        AddText(_closeButton, "Label", CloseText, 48f, Vector2.Zero, new Vector2(240f, 110f));
        _closeButton.AddComponent<Button>().Clicked += Close;
        _closeButton.SetActive(false);
    }

    private static View AddPanel(View parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius)
    {
        View view = AddChild(parent, name, position, size);
        Image image = view.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return view;
    }

    private static Text AddText(View parent, string name, string value, float fontSize, Vector2 position, Vector2 size)
    {
        Text text = AddChild(parent, name, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.Alignment = TextAlign.MiddleCenter;
        text.Font = LayoutFonts.Regular;
        return text;
    }

    private static View AddChild(View parent, string name, Vector2 position, Vector2 size)
    {
        View view = parent.AddChild(name);
        view.Rect.AnchoredPosition = position;
        view.Rect.SizeDelta = size;
        return view;
    }
}
