using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Tests.Graphics;

public sealed class TextureTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATextureWithAnUploadMakesItOnceAtItsFirstUse(bool opaque)
    {
        int uploads = 0;
        object handle = new();
        var texture = new Texture("card", 900, 1300, _ =>
        {
            uploads++;
            return (handle, opaque);
        });

        Assert.Equal((900, 1300), (texture.Width, texture.Height));
        Assert.False(texture.IsUploaded);
        Assert.Equal(0, uploads);

        Assert.Equal(opaque, texture.IsOpaque);
        Assert.Same(handle, texture.Native);
        Assert.Same(handle, texture.Native);
        Assert.True(texture.IsUploaded);
        Assert.Equal(1, uploads);
    }

    [Fact]
    public void AFailedUploadDrawsNothingAndIsNotTriedAgain()
    {
        int uploads = 0;
        var texture = new Texture("broken", 4, 4, _ =>
        {
            uploads++;
            return (null, true);
        });

        Assert.Null(texture.Native);
        Assert.Null(texture.Native);
        Assert.Equal(1, uploads);
    }

    [Fact]
    public void AReleasedPictureFreesItsHandleAndIsUploadedAgainWhenNextUsed()
    {
        var uploaded = new List<object>();
        var unloaded = new List<object>();
        var texture = new Texture("backdrop", 540, 960, _ =>
        {
            object handle = new();
            uploaded.Add(handle);
            return (handle, true);
        }, unloaded.Add);
        object first = texture.Native!;

        texture.Release();
        texture.Release(); // a second release has nothing left to free

        Assert.False(texture.IsUploaded);
        Assert.Equal([first], unloaded);
        object second = texture.Native!;
        Assert.NotSame(first, second);
        Assert.Equal([first, second], uploaded);
    }

    [Theory]
    [InlineData(false)] // released before its first use: nothing to free, the upload still waits
    [InlineData(true)] // made without an unload (the headless host's): it keeps what it has
    public void AReleaseWithNothingToFreeChangesNothing(bool withoutUnload)
    {
        int uploads = 0, unloads = 0;
        object handle = new();
        Func<int, (object?, bool)> upload = _ =>
        {
            uploads++;
            return (handle, false);
        };
        Texture texture = withoutUnload ? new Texture("icon", 4, 4, upload) : new Texture("icon", 4, 4, upload, _ => unloads++);
        if (withoutUnload) _ = texture.Native;

        texture.Release();

        Assert.Equal(withoutUnload, texture.IsUploaded);
        Assert.Same(handle, texture.Native);
        Assert.Equal((1, 0), (uploads, unloads));
    }

    [Theory]
    // drawn scales one after another (x, y window pixels per file pixel) -> the levels uploaded, in order
    [InlineData("1,1", "0")] // drawn at its file size: the file's own pixels
    [InlineData("0.5,0.5", "1")] // the canvas at half size: exactly the next level
    [InlineData("0.5,0.5 0.25,0.25 0.5,0.5", "1")] // drawn smaller later: the level stays, nothing uploaded again
    [InlineData("0.3,0.3 0.5,0.5", "1")] // still within the level uploaded
    [InlineData("0.2,0.2 0.5,0.5 1,1 0.5,0.5", "2 1 0")] // drawn larger: a larger level each time, never back down
    [InlineData("0.5,1 0.5,0.5", "0")] // stretched one way: the file's width is needed whatever the other way shows
    [InlineData("0.126,0.126 0.12,0.12", "2")] // level 3 (113 x 163) falls short of 113.4 x 163.8
    public void APictureIsUploadedAtTheSmallestLevelItsDrawingsNeedAndOnlyGrows(string draws, string expectedLevels)
    {
        var uploads = new List<int>();
        var unloaded = new List<object>();
        var texture = new Texture("card", 900, 1300, level =>
        {
            uploads.Add(level);
            return (new object(), false);
        }, unloaded.Add);

        foreach (string draw in draws.Split(' '))
        {
            float[] scale = [.. draw.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture))];
            Assert.NotNull(texture.NativeFor(scale[0], scale[1]));
        }

        Assert.Equal(expectedLevels, string.Join(' ', uploads));
        Assert.Equal(uploads[^1], texture.Level);
        Assert.Equal(1f / (1 << uploads[^1]), texture.LevelScale);
        // Each larger level replaced the one before it.
        Assert.Equal(uploads.Count - 1, unloaded.Count);
    }

    [Fact]
    public void AReleasedPictureChoosesItsLevelAgainFromItsNextDrawing()
    {
        var uploads = new List<int>();
        var texture = new Texture("cover", 512, 320, level =>
        {
            uploads.Add(level);
            return (new object(), false);
        }, _ => { });

        _ = texture.NativeFor(1f, 1f);
        texture.Release();
        _ = texture.NativeFor(0.5f, 0.5f);

        Assert.Equal([0, 1], uploads);
    }

    [Fact]
    public void APictureWithoutAnUnloadKeepsItsFirstLevel()
    {
        var uploads = new List<int>();
        var texture = new Texture("icon", 64, 64, level =>
        {
            uploads.Add(level);
            return (new object(), false);
        });

        _ = texture.NativeFor(0.5f, 0.5f);
        _ = texture.NativeFor(1f, 1f);

        Assert.Equal([1], uploads);
    }
}
