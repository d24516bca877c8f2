using System.Globalization;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Deposit;

/// <summary>What each cash-out service shows: its badge sprite, its name on the badge and the texts of the exchange panel.</summary>
public static class DepositService
{
    public const string DollarIcon = "ui_bonus_1";
    public const string CoinIcon = "ui_common_gold2";
    public const string CoinProgressFormat = "{0:N0}/{1:N0}";
    // Whole percent, rounded down: a tile and its panel say the same, and 100 % only once the price is reached.
    public const string PercentFormat = "{0:N0}%";

    public const string NotEnoughDollars = "Your withdrawal amount is ${0:N2}.\nCollect <color=#8CFF9E>${1:N2}</color> more\nto cash out.";
    public const string NotEnoughCoins = "Your withdrawal amount is ${0:N2}.\nCollect <color=#8CFF9E>{1:N0}</color> more coins\nto cash out.";

    private static readonly Dictionary<DepositType, string> EnoughTexts = new()
    {
        [DepositType.Zelle] = "Congratulations! Your balance reaches\n${0:N2}. Time to transfer it to Zelle.\nPlease enter your account.",
        [DepositType.Venmo] = "Congratulations! Your balance reaches\n${0:N2}. Time to transfer it to Venmo.\nPlease enter your account.",
        [DepositType.CashApp] = "Congratulations! Your balance reaches\n${0:N2}. Time to transfer it to CashApp.\nPlease enter your account.",
        [DepositType.PayPal] = "Congratulations! Your balance reaches\n${0:N2}. Time to transfer it to PayPal.\nPlease enter your account.",
        // Amazon's price is in coins: the balance that reaches it is the coins.
        [DepositType.Amazon] = "Congratulations! Your coins reach\n{1:N0}. Time to transfer ${0:N2} to Amazon.\nPlease enter your account.",
    };

    /// <summary>The badge of a service in the common atlas: "ui_redeem_" + its number − 1.</summary>
    public static string LogoName(DepositType type) => "ui_redeem_" + ((int)type - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The name written on the service's badge; nothing for <see cref="DepositType.Null"/>.</summary>
    public static string Name(DepositType type) => type == DepositType.Null ? "" : type.ToString();

    /// <summary>The confirmation text for an item of <paramref name="dollars"/> (Amazon's bought with <paramref name="coins"/>); empty for <see cref="DepositType.Null"/>.</summary>
    public static string EnoughText(DepositType type, float dollars, int coins) =>
        EnoughTexts.TryGetValue(type, out string? format) ? Format(format, dollars, coins) : "";

    /// <summary>What is missing: dollars for the cash services, coins for Amazon; empty for <see cref="DepositType.Null"/>.</summary>
    public static string NotEnoughText(DepositType type, float dollars, float missing) => type switch
    {
        DepositType.Null => "",
        DepositType.Amazon => Format(NotEnoughCoins, dollars, missing),
        _ => Format(NotEnoughDollars, dollars, missing),
    };

    /// <summary>A text in the game's number format (en-US), whatever the machine's culture.</summary>
    public static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
