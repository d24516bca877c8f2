/*
 * Exercises the two stages of a ConfigText gate: a check that receives the text, and the function
 * it returns, which gives the verdict. CheckAndApply is a routine, so an Owner component starts it
 * and the headless host steps frames until it has got far enough. The tests pin down which thread
 * runs each stage and what a throwing check leaves behind.
 */
using System.Collections;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Game.Tests.LoadingPanel;

using ScratchCards.Scripts.LoadingPanel;

public sealed class ConfigTextTests
{
    private sealed class Owner : Component
    {
        public void Run(IEnumerator routine) => StartTask(routine);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGateRunsOffTheFrameThreadAndItsVerdictIsAppliedOnIt(bool accepted)
    {
        var host = new HeadlessHost();
        Owner owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        // The test steps the host itself, so its own thread is the frame thread.
        int frameThread = Environment.CurrentManagedThreadId;
        int? checkedOn = null, appliedOn = null;
        var config = new ConfigText("lottery.json", text =>
        {
            checkedOn = Environment.CurrentManagedThreadId;
            return () =>
            {
                appliedOn = Environment.CurrentManagedThreadId;
                return accepted && text == "text";
            };
        });

        owner.Run(config.CheckAndApply("text"));
        // Starting the routine must not apply anything yet; the verdict comes only while the host
        // is being stepped.
        Assert.Null(appliedOn);
        Assert.True(host.StepUntil(() => appliedOn is not null));

        Assert.NotEqual(frameThread, checkedOn);
        Assert.Equal(frameThread, appliedOn);
        Assert.Equal(accepted, config.Applied);
        // The text is kept even when the gate refuses it, so Applied alone tells the two cases
        // apart.
        Assert.Equal("text", config.Text);
    }

    [Fact]
    public void AGateThatThrowsCountsAsARefusalWithAnErrorInsteadOfStoppingTheStart()
    {
        var host = new HeadlessHost();
        Owner owner = host.Scene.CreateRoot("Owner").AddComponent<Owner>();
        var errors = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
        var config = new ConfigText("adsJson.json", _ => throw new FormatException("broken"));
        bool done = false;

        // Log.Written is static and outlives the test, hence the removal in the finally block.
        Log.Written += OnLog;
        try
        {
            owner.Run(Then(config.CheckAndApply("text"), () => done = true));
            Assert.True(host.StepUntil(() => done));
        }
        finally
        {
            Log.Written -= OnLog;
        }

        Assert.False(config.Applied);
        Assert.Equal(["The check of adsJson.json failed: broken"], errors);
        Assert.Empty(host.Scene.Faults);
    }

    /// <summary>
    /// Runs the action once the inner routine has ended. A throwing gate returns no second stage
    /// that could signal the end, so the test needs this to know when to stop stepping.
    /// </summary>
    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
