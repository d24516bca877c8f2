namespace ScratchCards.Framework.Singletons;

/// <summary>Where a singleton is in its life; kept as plain integers in <c>SingletonState</c>.</summary>
public static class SingletonStateEnum
{
    public const int Undefine = 0;
    public const int Creating = 1;
    public const int Normal = 2;
    public const int Destroying = 3;
}
