/*
 * Lets the lobby settle in each mode, then fails with the names of hidden views or components that
 * a tween is still driving.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Game.Tests.LoadingPanel;

namespace ScratchCards.Game.Tests.Lobby;

public sealed class StillLobbyTests
{
    /// <summary>
    /// Hidden ancestors count too. Targets that are neither view nor component pass as shown, since
    /// their visibility cannot be judged.
    /// </summary>
    private static bool Shown(object? target) => target switch
    {
        View view => view.ActiveInHierarchy,
        Component component => component.View.ActiveInHierarchy,
        _ => true,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingHiddenKeepsTweeningOnceTheLobbyHasSettled(bool dollarMode)
    {
        using var start = new GameStart(prepare: () => ScratchCards.Engine.AppServices.Preferences.SetInt(ScratchCards.Scripts.Data.GameData.IsNatureKey, dollarMode ? 0 : 1));
        start.RunToLobby();
        start.Bed.StepSeconds(5f);

        string[] hidden = start.Bed.Scene.Tweens.Active
            .Where(t => !Shown(t.Target))
            .Select(t => t.Target is View v ? v.Name : t.Target is Component c ? $"{c.View.Name}/{c.GetType().Name}" : "?")
            .ToArray();
        Assert.Empty(hidden);
    }
}
