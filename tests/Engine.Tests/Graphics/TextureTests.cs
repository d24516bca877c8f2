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
        var texture = new Texture("card", 900, 1300, () =>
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
        var texture = new Texture("broken", 4, 4, () =>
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
        var texture = new Texture("backdrop", 540, 960, () =>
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
        Func<(object?, bool)> upload = () =>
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
}
