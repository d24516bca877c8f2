using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;

namespace ScratchCards.Framework.Resources;

/// <summary>Loads assets from the resource store by folder and name; it keeps nothing (the caches are the service's).</summary>
public sealed class ResourcesAssetFactory
{
    public const string EffectPath = "Effects/";
    public const string AudioPath = "Audios/";
    public const string SpritePath = "Sprites/";

    private const string LoadFailed = "无法加载资源，路径:";

    /// <summary>The clip "Audios/" + name, or null (no message) when there is none.</summary>
    public AudioClip? LoadAudioClip(string name) => AppServices.Assets.LoadAudioClip(AudioPath + name);

    /// <summary>The image "Sprites/" + name, or null (no message) when there is none.</summary>
    public Sprite? LoadSprite(string name) => AppServices.Assets.LoadSprite(SpritePath + name);

    /// <summary>The template at the full path, or null with an error line.</summary>
    public ViewTemplate? LoadTemplate(string name)
    {
        ViewTemplate? template = AppServices.Assets.LoadTemplate(name);
        if (template is null) Log.Error(LoadFailed + name);
        return template;
    }

    /// <summary>Any asset at the path, or null with an error line.</summary>
    public object? LoadAsset(string path)
    {
        object? asset = AppServices.Assets.LoadAsset(path);
        if (asset is null) Log.Error(LoadFailed + path);
        return asset;
    }

    /// <summary>A new instance of the effect template "Effects/" + name, or null with an error line.</summary>
    public View? LoadEffect(string name) => InstantiateTemplate(EffectPath + name);

    internal View? InstantiateTemplate(string path) => LoadTemplate(path)?.Instantiate();
}
