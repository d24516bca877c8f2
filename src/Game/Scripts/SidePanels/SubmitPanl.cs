using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The rating request: a row of stars the player can light, and two buttons that close it. It is stored as shown the
/// moment it opens, so an installation sees it once. The chosen stars go nowhere; a rating sent with few of them is
/// thanked with the contact page, so the player can tell us what to mend.
/// </summary>
public sealed class SubmitPanl : SidePanel
{
    public const float PopSeconds = 0.5f;
    public const int LowRating = 3;
    public const string ThanksTip = "Thank you for rating us!";
    public const string LowThanksTip = "Thank you! Tell us what we can do better";

    /// <summary>Fades in while it pops up from nothing; pops away to nothing as it closes.</summary>
    public static readonly PopupTimings Timings = new(PopSeconds, PopSeconds, PopSeconds, 0f) { Together = true };

    private readonly SubmitPanlViews _views;
    private readonly Action _closeClicked;
    private readonly Action _confirmClicked;
    private readonly Action[] _starClicked;
    private readonly PopupMotion _motion;
    private int _stars;

    public SubmitPanl(SubmitPanlViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _closeClicked = Close;
        _confirmClicked = Confirm;
        _motion = new PopupMotion(views.Rect, views.Fade, mask: null, Timings);
        _starClicked = new Action[views.StarButtons.Length];
        for (int i = 0; i < _starClicked.Length; i++)
        {
            int index = i;
            _starClicked[i] = () => StarsButton(index);
        }
    }

    public Button _cancelBtn => _views.Cancel;
    public Button _confirmBtn => _views.Confirm;

    /// <summary>The lit stars, left to right.</summary>
    public View[] starts => _views.LitStars;

    /// <summary>One button per star, in the same order.</summary>
    public Button[] buttons => _views.StarButtons;

    public FadeGroup _fadeGroup => _views.Fade;
    public View _rect => _views.Rect;

    /// <summary>The closing shrink, kept after it ends.</summary>
    public Sequence? sequence { get; private set; }

    /// <summary>True from the first close tap until the panel has left.</summary>
    public bool IsClosing { get; private set; }

    public override void Init()
    {
        StarsButton(0);
        Singleton<GameData>.Instance.SubmitShow = 1;
        IsClosing = false;
        _motion.Open();
    }

    /// <summary>Lights the stars up to and including <paramref name="index"/>.</summary>
    public void StarsButton(int index)
    {
        for (int i = 0; i < starts.Length; i++) starts[i].SetActive(i <= index);
        _stars = index + 1;
    }

    /// <summary>Sends the rating: thanks, and for a low one the contact page once the panel has gone.</summary>
    public void Confirm()
    {
        if (IsClosing) return;
        bool low = _stars <= LowRating;
        Singleton<GeneralMethod>.Instance.ShowTips(low ? LowThanksTip : ThanksTip);
        Leave(low);
    }

    /// <summary>Shrinks the panel away and closes it; once, by its own name, however often it is tapped.</summary>
    public void Close() => Leave(false);

    private void Leave(bool thenContact)
    {
        if (IsClosing) return;
        IsClosing = true;
        sequence = _motion.Close(() =>
        {
            UIMgr.CloseUI(UIPanel.SubmitPanl);
            if (thenContact) UIMgr.OpenUI(UIPanel.ContactUSPanel);
        });
    }

    public override void AddEventListener()
    {
        _cancelBtn.Clicked += _closeClicked;
        _confirmBtn.Clicked += _confirmClicked;
        for (int i = 0; i < buttons.Length; i++) buttons[i].Clicked += _starClicked[i];
    }

    public override void RemoveAllEventListener()
    {
        _cancelBtn.Clicked -= _closeClicked;
        _confirmBtn.Clicked -= _confirmClicked;
        for (int i = 0; i < buttons.Length; i++) buttons[i].Clicked -= _starClicked[i];
    }
}
