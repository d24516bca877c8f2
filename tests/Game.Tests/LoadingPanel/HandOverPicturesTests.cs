/*
 * Starts the game with a picture loader whose textures count as uploaded from the moment they
 * load, runs it to the lobby, and checks that the textures under the loading view were freed while
 * those under the lobby's view were not. The loading list is taken before the hand-over, so that
 * the same texture objects can be asked again afterwards.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Game.Tests.LoadingPanel;

/// <summary>The loading screen stays paused beneath the lobby for good: the hand-over gives its pictures' memory back.</summary>
public sealed class HandOverPicturesTests
{
    [Fact]
    public void HandingOverToTheLobbyReleasesTheLoadingScreensPicturesAndNoneOfTheLobbys()
    {
        using var start = new GameStart(prepare: () => AppServices.Assets = new ResourceStore(
            Path.Combine(AppContext.BaseDirectory, "assets"), new DrawnPictures(), new SilentAudioDevice(), AppServices.Templates));
        Texture[] loading = Pictures(start.Loading.View);
        Assert.NotEmpty(loading);
        Assert.All(loading, texture => Assert.True(texture.IsUploaded));

        start.RunToLobby();

        Assert.All(loading, texture => Assert.False(texture.IsUploaded, $"\"{texture.Name}\" is still uploaded."));
        Texture[] lobby = Pictures(start.Lobby.View);
        Assert.NotEmpty(lobby);
        Assert.All(lobby, texture => Assert.True(texture.IsUploaded, $"\"{texture.Name}\" was released."));
    }

    /// <summary>
    /// Inactive images count too, since a screen can hide parts of itself that still hold memory.
    /// Images without a sprite or texture drop out, and a texture shared by several images is
    /// listed once.
    /// </summary>
    private static Texture[] Pictures(View screen) =>
        [.. screen.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Sprite?.Texture).OfType<Texture>().Distinct()];

    /// <summary>Pictures uploaded as soon as they are loaded (the headless host draws none), with a handle to free.</summary>
    private sealed class DrawnPictures : ITextureLoader
    {
        private readonly PngHeaderTextureLoader _headers = new();

        public Texture? Load(string filePath)
        {
            if (_headers.Load(filePath) is not { } header) return null;
            var texture = new Texture(header.Name, header.Width, header.Height, _ => (new object(), false), _ => { });
            // Reading Native makes the texture upload; without this the test's first upload check
            // would fail.
            _ = texture.Native;
            return texture;
        }
    }
}
