using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Framework.Tools;

/// <summary>General helpers: preferences (through <see cref="ExtString"/>), random, time texts, child lookup, JSON files.</summary>
public static class GameTool
{
    private const string JsonMissing = "路径不存在...";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public static bool HasKey(string keyName) => ExtString.HasKey(keyName);

    public static int GetInt(string keyName) => ExtString.GetInt(keyName);

    public static void SetInt(string keyName, int value) => ExtString.SetInt(keyName, value);

    public static float GetFloat(string keyName) => ExtString.GetFloat(keyName);

    public static void SetFloat(string keyName, float value) => ExtString.SetFloat(keyName, value);

    public static string GetString(string keyName) => ExtString.GetString(keyName);

    public static void SetString(string keyName, string value) => ExtString.SetString(keyName, value);

    public static void DeleteAllKey() => ExtString.DeleteAllKey();

    public static void DeleteTheKey(string keyName) => ExtString.DeleteSelfKey(keyName);

    /// <summary>Between the two values, the larger one excluded.</summary>
    public static int GetRandomInt(int num1, int num2) => num1.ToRandom(num2, false);

    /// <summary>The sprite atlas "Texture/UI/Sprite/" + name, or null.</summary>
    public static SpriteAtlas? LoadSpriteAtlas(string name) => AppServices.Assets.LoadAtlas(name);

    /// <summary>Seconds as "hh:mm:ss" (hours may pass 99): 3725 gives 01:02:05.</summary>
    public static string FormatTimeString(int time)
    {
        int hours = time / 3600;
        int minutes = time / 60 - hours * 60;
        int seconds = time % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds:00}");
    }

    /// <summary>Seconds as "mm:ss", whole hours dropped: 3725 gives 02:05.</summary>
    public static string FormatTimeStringWithoutHour(int time)
    {
        int minutes = time / 60 - time / 3600 * 60;
        int seconds = time % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}");
    }

    /// <summary>Whole seconds from the date in <paramref name="off_time"/> to now (negative when it lies ahead).</summary>
    public static long GetOfflineTime(string off_time) =>
        (long)(AppServices.Clock.Now - DateTime.Parse(off_time, CultureInfo.InvariantCulture)).TotalSeconds;

    /// <summary>Whole seconds from <paramref name="time2"/> to <paramref name="time1"/>.</summary>
    public static long GetOffsetTime(DateTime time1, DateTime time2) => (long)(time1 - time2).TotalSeconds;

    public static int GetOffsetMonth(DateTime startTime, DateTime endTime)
    {
        int ys = startTime.Year, ye = endTime.Year, ms = startTime.Month, me = endTime.Month;
        return ye == ys ? me - ms : me + 12 * Math.Abs(ye - ys) - ms;
    }

    /// <summary>The child at the path <paramref name="childName"/>, else the first match by name, depth first.</summary>
    public static View? FindTheChild(View goParent, string childName)
    {
        if (goParent.Find(childName) is { } direct) return direct;
        foreach (View child in goParent.Children)
            if (FindTheChild(child, childName) is { } found) return found;
        return null;
    }

    public static T? GetTheChildComponent<T>(View goParent, string childName) where T : class =>
        FindTheChild(goParent, childName)?.GetComponent<T>();

    /// <summary>Replaces every T on the found child by one new T.</summary>
    public static T? AddTheChildComponent<T>(View goParent, string childName) where T : Component, new()
    {
        View? child = FindTheChild(goParent, childName);
        if (child is null) return null;
        foreach (Component component in child.Components.ToArray())
            if (component is T) Component.Destroy(component);
        return child.AddComponent<T>();
    }

    /// <summary>Makes <paramref name="child"/> a child of <paramref name="parent"/> sitting on its pivot, unscaled and unrotated.</summary>
    public static void AddChildToParent(View parent, View child)
    {
        child.SetParent(parent);
        child.Rect.AnchoredPosition -= child.Rect.LocalPosition;
        child.Rect.LocalScale = Vector2.One;
        child.Rect.Rotation = 0f;
    }

    /// <summary>The parts between ";" (empty parts kept).</summary>
    public static string[] DivisionStr(string str) => str.Split(';');

    /// <summary>The JSON file mapped onto a new T (fields by member name); default (logged) when the file is missing.</summary>
    [RequiresUnreferencedCode("Maps the file by reflection over T's members.")]
    [RequiresDynamicCode("Maps the file by reflection over T's members.")]
    public static T? DecodeJson<T>(string jsonPath)
    {
        if (!File.Exists(jsonPath))
        {
            Log.Error(jsonPath + JsonMissing);
            return default;
        }
        return JsonSerializer.Deserialize<T>(File.ReadAllText(jsonPath), JsonOptions);
    }

    /// <summary>
    /// Scales <paramref name="go"/> uniformly to <paramref name="firstSize"/>, then to <paramref name="endSize"/>, then
    /// calls back; on real time, so a paused game still animates it.
    /// </summary>
    public static Sequence PlayTween(View go, float endSize, Action? callback, float firstSize, float firstAniTime, float secondAniTime)
    {
        Sequence sequence = Tweens.Sequence().SetTarget(go)
            .Append(go.ScaleTo(firstSize, firstAniTime))
            .Append(go.ScaleTo(endSize, secondAniTime));
        if (callback is not null) sequence.AppendCallback(callback);
        sequence.SetRealTime();
        return sequence;
    }

    /// <summary>Finds a scene node by path ("Canvas/Panel"), else by name.</summary>
    public static View? GetCanvas(string name) => Scene.Current?.Find(name) ?? Scene.Current?.FindByName(name);

    /// <summary>Collects garbage now (between scenes of play, never in a frame tick).</summary>
    public static void ClearMemory() => GC.Collect();
}
