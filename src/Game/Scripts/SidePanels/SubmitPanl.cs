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
/// The rating request: a row of stars the player can light, and two buttons that only close it. It is stored as
/// shown the moment it opens, so an installation sees it once. The chosen stars go nowhere.
/// </summary>
public sealed class SubmitPanl : SidePanel
{
    public const float PopSeconds = 0.5f;

    private readonly Action _closeClicked;
    private Action[] _starClicked = [];

    public SubmitPanl()
    {
        _closeClicked = Close;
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
        Singleton<GameData>.GetInstance()!.SubmitShow = 1;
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
    }

    /// <summary>Shrinks the panel away and closes it; once, by its own name, however often it is tapped.</summary>
    public void Close()
    {
        if (IsClosing) return;
        IsClosing = true;
        Tweens.Kill(_rect);
        _rect.Rect.LocalScale = Vector2.One;
        sequence = Tweens.Sequence().SetTarget(View)
            .Append(_rect.ScaleTo(0f, PopSeconds).SetEase(Ease.InBack))
            .AppendCallback(() => UIMgr.CloseUI(UIPanel.SubmitPanl));
    }

    public override void AddEventListener()
    {
        _cancelBtn.Clicked += _closeClicked;
        _confirmBtn.Clicked += _closeClicked;
        for (int i = 0; i < buttons.Length; i++) buttons[i].Clicked += _starClicked[i];
    }

    public override void RemoveAllEventListener()
    {
        _cancelBtn.Clicked -= _closeClicked;
        _confirmBtn.Clicked -= _closeClicked;
        for (int i = 0; i < buttons.Length; i++) buttons[i].Clicked -= _starClicked[i];
    }
}
