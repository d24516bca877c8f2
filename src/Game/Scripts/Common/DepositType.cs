namespace ScratchCards.Scripts.Common;

/// <summary>The cash-out services; a service's number (stored in an exchange record) is its value.</summary>
public enum DepositType
{
    Null = 0,
    Zelle = 1,
    Venmo = 2,
    CashApp = 3,
    PayPal = 4,
    Amazon = 5,
}
