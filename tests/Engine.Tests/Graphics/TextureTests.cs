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
}
