using System.Numerics;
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

    private readonly Action _closeClicked;
    private readonly Action _confirmClicked;
    private int _stars;
    private Action[] _starClicked = [];

    public SubmitPanl()
    {
        _closeClicked = Close;
        _confirmClicked = Confirm;
    }

    public Button _cancelBtn { get; private set; } = null!;
    public Button _confirmBtn { get; private set; } = null!;

    /// <summary>The lit stars, left to right.</summary>
    public View[] starts { get; private set; } = [];

    /// <summary>One button per star, in the same order.</summary>
    public Button[] buttons { get; private set; } = [];

    public FadeGroup _fadeGroup { get; private set; } = null!;
    public View _rect { get; private set; } = null!;

    /// <summary>The closing shrink, kept after it ends.</summary>
    public Sequence? sequence { get; private set; }

    /// <summary>True from the first close tap until the panel has left.</summary>
    public bool IsClosing { get; private set; }

    public void Bind(SubmitPanlViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _cancelBtn = views.Cancel;
        _confirmBtn = views.Confirm;
        starts = views.LitStars;
        buttons = views.StarButtons;
        _fadeGroup = views.Fade;
        _rect = views.Rect;
        _starClicked = new Action[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            _starClicked[i] = () => StarsButton(index);
        }
        MarkBound();
    }

    public override void Init()
    {
        StarsButton(0);
        Singleton<GameData>.Instance.SubmitShow = 1;
        IsClosing = false;
        _fadeGroup.Alpha = 0f;
        _rect.Rect.LocalScale = Vector2.Zero;
        _fadeGroup.FadeTo(1f, PopSeconds);
        _rect.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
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
        Tweens.Kill(_rect);
        _rect.Rect.LocalScale = Vector2.One;
        sequence = Tweens.Sequence().SetTarget(View)
            .Append(_rect.ScaleTo(0f, PopSeconds).SetEase(Ease.InBack))
            .AppendCallback(() =>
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
