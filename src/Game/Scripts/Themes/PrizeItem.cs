using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes;

/// <summary>A cell's prize label: the icon of the prize kind and its amount, which can count up when a cell pays more.</summary>
public sealed class PrizeItem : Component
{
    public const float CountSeconds = 0.5f;
    public const string ScissorsText = "x1";

    private static readonly Vector2 DollarIconSize = new(96f, 77f);
    private static readonly Vector2 CoinIconSize = new(82f, 77f);
    private static readonly Vector2 ScissorsIconSize = new(82f, 82f);

    public Image? _image;
    public Text? _value;
    public RewardsType type = RewardsType.Scissors;
    public float value;

    // The amount on show while a count runs, in the unit of the label (cents or whole coins).
    private float _shown;
    private bool _showsDollars;

    public void Info(RewardsType rewardsType, float value)
    {
        type = rewardsType;
        this.value = value;
        GeneralMethod general = General;
        switch (rewardsType)
        {
            case RewardsType.Dollar when Data.IsDollar:
                SetIcon(general.GetCommomSprite("ui_banner_qian"), DollarIconSize);
                // The label shows the whole cents that a win pays, never a rounded-up cent.
                Reset((int)value, dollars: true);
                break;
            case RewardsType.Dollar:
            case RewardsType.Coin:
                SetIcon(general.GetCommomSprite("ui_common_gold2"), CoinIconSize);
                Reset((int)value, dollars: false);
                break;
            case RewardsType.Scissors:
                SetIcon(general.GetCommomSprite("ui_common_jiandao"), ScissorsIconSize);
                Tweens.Kill(this);
                if (_value is not null) _value.Value = ScissorsText;
                break;
        }
    }

    /// <summary>Counts the amount up to <paramref name="times"/> times itself over half a second; scissors keep "x1".</summary>
    public void ChangeValueAnimation(int times)
    {
        bool dollars = type == RewardsType.Dollar && Data.IsDollar;
        float target;
        if (type is RewardsType.Dollar or RewardsType.Coin) target = times * (int)value;
        else return;
        Tweens.Kill(this);
        _showsDollars = dollars;
        Tweens.To(this, () => _shown, Show, target, CountSeconds);
    }

    private void Reset(float amount, bool dollars)
    {
        Tweens.Kill(this);
        _showsDollars = dollars;
        Show(amount);
    }

    private void Show(float amount)
    {
        _shown = amount;
        if (_value is null) return;
        _value.Value = _showsDollars ? General.DollarValue(amount) : General.CoinValue((int)amount);
    }

    private void SetIcon(Engine.Graphics.Sprite? sprite, Vector2 size)
    {
        if (_image is null) return;
        _image.Sprite = sprite;
        _image.Color = Engine.Mathematics.Color.White;
        _image.View.Rect.SizeDelta = size;
    }

    private static GameData Data => Singleton<GameData>.GetInstance()!;

    private static GeneralMethod General => Singleton<GeneralMethod>.GetInstance()!;
}
