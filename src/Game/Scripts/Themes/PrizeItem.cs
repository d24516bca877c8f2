using System.Numerics;
using ScratchCards.Engine.SceneGraph;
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

    private readonly PrizeItemViews _views;

    public PrizeItem(PrizeItemViews views) => _views = views ?? throw new ArgumentNullException(nameof(views));

    public Image _image => _views.Image;
    public TextValueChangedAnimation _value => _views.Value;
    public RewardsType type = RewardsType.Scissors;
    public float value;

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
                _value.Reset((float)(int)value);
                break;
            case RewardsType.Dollar:
            case RewardsType.Coin:
                SetIcon(general.GetCommomSprite("ui_common_gold2"), CoinIconSize);
                _value.Reset((int)value);
                break;
            case RewardsType.Scissors:
                SetIcon(general.GetCommomSprite("ui_common_jiandao"), ScissorsIconSize);
                _value.Reset(ScissorsText);
                break;
        }
    }

    /// <summary>Counts the amount up to <paramref name="times"/> times itself over half a second; scissors keep "x1".</summary>
    public void ChangeValueAnimation(int times)
    {
        if (type is not (RewardsType.Dollar or RewardsType.Coin)) return;
        int target = times * (int)value;
        if (type == RewardsType.Dollar && Data.IsDollar) _value.PlayAnimation((float)target, CardPace.Seconds(CountSeconds));
        else _value.PlayAnimation(target, CardPace.Seconds(CountSeconds));
    }

    private void SetIcon(Engine.Graphics.Sprite? sprite, Vector2 size)
    {
        _image.Sprite = sprite;
        _image.Color = Engine.Mathematics.Color.White;
        _image.View.Rect.SizeDelta = size;
    }

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
