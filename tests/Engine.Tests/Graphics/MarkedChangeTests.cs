/*
 * Runs single changes from a table against a fresh scene and compares the fingerprint before and
 * after, while Walks tells how often the scene was really walked. An unmarked change shows up as
 * an equal fingerprint and a missing second walk. Two further tests let time pass through
 * Scene.Frame: things that move by themselves must change the fingerprint, and an animation that
 * has ended must cause no more walks. A new property that affects drawing needs its own entry in
 * the table.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Graphics;

/// <summary>
/// The fingerprint walks the scene only when something was marked changed: every change that alters the picture
/// must mark it, or the window would keep showing the old picture.
/// </summary>
public sealed class MarkedChangeTests
{
    private sealed record Parts(Scene Scene, View Panel, View Badge, Image Image, Text Label, FadeGroup Fade, SkeletonAnimation Skeleton, TextInput Field);

    /// <summary>
    /// Shared by all cases, so a change may assign it but must not alter it.
    /// </summary>
    private static readonly Sprite Coin = new("coin", new Texture("coin", 64, 64));

    private static Parts Build()
    {
        var scene = new Scene();
        View panel = scene.CreateRoot("Panel");
        panel.Rect.SizeDelta = new Vector2(600f, 400f);
        FadeGroup fade = panel.AddComponent<FadeGroup>();
        View badge = panel.AddChild("Badge");
        // The panel has no drawn component of its own, so resizing it shows only through its
        // children; the stretched badge follows its size.
        badge.Rect.Stretch(10f, 10f, 10f, 10f);
        Image image = badge.AddComponent<Image>();
        image.Color = Color.White;
        View label = panel.AddChild("Label");
        label.Rect.SizeDelta = new Vector2(300f, 60f);
        Text text = label.AddComponent<Text>();
        text.Value = "1,000";
        View spinner = panel.AddChild("Spinner");
        SkeletonAnimation skeleton = spinner.AddComponent<SkeletonAnimation>();
        skeleton.Sprite = Coin;
        // The clip begins at 90 degrees rather than 0, so that starting it alters the picture
        // before any time has passed; the "animation started" case runs no frame.
        skeleton.AddAnimation("spin", SkeletalClip.Procedural(1f, rotation: t => 90f + 360f * t));
        View field = panel.AddChild("Field");
        field.Rect.SizeDelta = new Vector2(300f, 60f);
        TextInput input = field.AddComponent<TextInput>();
        input.Text = "name";
        return new Parts(scene, panel, badge, image, text, fade, skeleton, input);
    }

    /// <summary>
    /// Each key is a test case and each action works on Parts built for that case alone. An action
    /// must leave a picture that differs from the one Build makes: a tint of white, for instance,
    /// would change nothing and fail the test.
    /// </summary>
    private static readonly Dictionary<string, Action<Parts>> Changes = new()
    {
        ["move"] = p => p.Badge.Rect.AnchoredPosition += new Vector2(5f, 0f),
        ["resize the parent"] = p => p.Panel.Rect.SizeDelta = new Vector2(500f, 400f),
        ["pivot"] = p => p.Panel.Rect.Pivot = Vector2.Zero,
        ["scale"] = p => p.Badge.Rect.LocalScale = new Vector2(1.1f, 1.1f),
        ["rotate"] = p => p.Badge.Rect.Rotation = 10f,
        ["hide"] = p => p.Badge.SetActive(false),
        ["reorder"] = p => p.Badge.SetAsLastSibling(),
        ["move to another parent"] = p => p.Badge.SetParent(p.Label.View),
        ["detach"] = p => p.Badge.SetParent(null),
        ["disable a drawn component"] = p => p.Image.Enabled = false,
        ["add a drawn component"] = p => p.Panel.AddComponent<Image>(),
        ["destroy"] = p =>
        {
            Component.Destroy(p.Badge);
            // No frame runs between the change and the next fingerprint, so the pending
            // destruction is carried out here.
            p.Scene.FlushDestroys();
        },
        ["new root"] = p => p.Scene.CreateRoot("Tip").AddComponent<Image>(),
        ["tint"] = p => p.Image.Color = Color.Black,
        ["sprite"] = p => p.Image.Sprite = Coin,
        ["fill"] = p =>
        {
            p.Image.Fill = ImageFill.Horizontal;
            p.Image.FillAmount = 0.5f;
        },
        ["corner radius"] = p => p.Image.CornerRadius = 12f,
        ["text"] = p => p.Label.Value = "2,000",
        ["text colour"] = p => p.Label.Color = Color.Black,
        ["font size"] = p => p.Label.FontSize = 60f,
        ["outline"] = p => p.Label.OutlineColor = Color.Black,
        ["fade"] = p => p.Fade.Alpha = 0.5f,
        ["larger text"] = p => p.Scene.TextScale = 1.5f,
        ["canvas size"] = p => p.Scene.CanvasSize = new Vector2(720f, 1280f),
        ["field text"] = p => p.Field.Text = "other",
        ["field focused"] = p => p.Field.Focus(),
        ["skeleton colour"] = p => p.Skeleton.Color = Color.Black,
        ["animation started"] = p => p.Skeleton.SetAnimation(0, "spin", loop: true),
    };

    /// <summary>
    /// Only the names go to the test runner; the test looks its action up by name, so a new entry
    /// in Changes is run without further work.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void AChangeThatAltersThePictureIsMarkedAndAStillSceneIsNotWalkedAgain(string change)
    {
        Parts parts = Build();
        var fingerprint = new FrameFingerprint(new RecordingRenderer());
        ulong before = fingerprint.Of(parts.Scene);
        Assert.Equal(before, fingerprint.Of(parts.Scene));
        // The second call must be answered from the first walk, since nothing was marked in
        // between.
        Assert.Equal(1, fingerprint.Walks);

        Changes[change](parts);

        Assert.NotEqual(before, fingerprint.Of(parts.Scene));
        // Read after Of, which does the walking: one walk for the first picture and one for the
        // change.
        Assert.Equal(2, fingerprint.Walks);
    }

    [Theory]
    [InlineData("a playing animation moves on")]
    [InlineData("a focused field's caret blinks")]
    public void WhatMovesByItselfMarksTheFramesItMovesIn(string what)
    {
        Parts parts = Build();
        if (what.Contains("animation")) parts.Skeleton.SetAnimation(0, "spin", loop: true);
        else parts.Field.Focus();
        // One frame runs before the first fingerprint, so that starting the animation or taking
        // the focus cannot account for the difference found later.
        parts.Scene.Frame(1f / 60f);
        var fingerprint = new FrameFingerprint(new RecordingRenderer());
        ulong before = fingerprint.Of(parts.Scene);

        // Half a second on: the wheel has turned, the caret has blinked off.
        for (int i = 0; i < 36; i++) parts.Scene.Frame(1f / 60f);

        // The 36 frames are 0.6 seconds, so the one-second spin has turned 216 degrees further. A
        // full 60 frames would bring the wheel back to where it was and hide the movement.
        Assert.NotEqual(before, fingerprint.Of(parts.Scene));
    }

    [Fact]
    public void AnAnimationThatHasEndedLeavesTheSceneStill()
    {
        Parts parts = Build();
        parts.Skeleton.AddAnimation("pop", SkeletalClip.Procedural(0.2f, scale: t => new Vector2(1f + t)));
        parts.Skeleton.SetAnimation(0, "pop", loop: false);
        // Half a second, well past the clip's 0.2 seconds, so the end has been handled before the
        // fingerprint is first taken.
        for (int i = 0; i < 30; i++) parts.Scene.Frame(1f / 60f);
        var fingerprint = new FrameFingerprint(new RecordingRenderer());
        fingerprint.Of(parts.Scene);

        for (int i = 0; i < 30; i++) parts.Scene.Frame(1f / 60f);
        fingerprint.Of(parts.Scene);

        // A mark left by any of the last 30 frames would have made the second call walk again.
        Assert.Equal(1, fingerprint.Walks);
    }
}
