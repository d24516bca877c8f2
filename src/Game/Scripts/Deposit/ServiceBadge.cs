using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Deposit;

/// <summary>A service's badge: our own plain sprite with the service's name written over it.</summary>
public sealed class ServiceBadge
{
    public ServiceBadge(Image icon, Text name)
    {
        ArgumentNullException.ThrowIfNull(icon);
        ArgumentNullException.ThrowIfNull(name);
        Icon = icon;
        Name = name;
    }

    public Image Icon { get; }

    public Text Name { get; }

    public void Show(DepositType type)
    {
        Icon.Sprite = Singleton<GeneralMethod>.Instance.GetCommomSprite(DepositService.LogoName(type));
        Name.Value = DepositService.Name(type);
    }
}
