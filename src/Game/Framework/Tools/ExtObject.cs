using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;

namespace ScratchCards.Framework.Tools;

/// <summary>Scene-graph helpers of the framework: destroying, null tests that know about destroyed views, parenting, building.</summary>
public static class ExtObject
{
    /// <summary>Destroys the view at the end of the frame.</summary>
    public static void DestroySelf(View? go) => Component.Destroy(go);

    /// <summary>Destroys the view after <paramref name="delayTime"/> seconds of game time (0: at the end of the frame).</summary>
    public static void DestroySelf(View? go, float delayTime)
    {
        if (IsNull(go)) return;
        if (delayTime <= 0f) Component.Destroy(go);
        else Timer.AddTimeTask(ToMilliseconds(delayTime), () => Component.Destroy(go), 1);
    }

    /// <summary>Destroys the component after <paramref name="delayTime"/> seconds of game time (0: at the end of the frame).</summary>
    public static void DestroySelf(Component? component, float delayTime)
    {
        if (IsNull(component)) return;
        if (delayTime <= 0f) Component.Destroy(component);
        else Timer.AddTimeTask(ToMilliseconds(delayTime), () => Component.Destroy(component), 1);
    }

    /// <summary>
    /// Null for a null view. With <paramref name="addIfNotExist"/> false a new T is always added; with true an
    /// existing T is returned when there is one.
    /// </summary>
    public static T? ExtAddComponent<T>(View? go, bool addIfNotExist) where T : Component, new()
    {
        if (go is null) return null;
        if (addIfNotExist && go.GetComponent<T>() is { } existing) return existing;
        return go.AddComponent<T>();
    }

    // A plain reference test is C#'s own "is null"; a generic helper beside these would also win overload
    // resolution for every component subclass and silently skip the destroyed check.

    /// <summary>Also true for a view that has been destroyed.</summary>
    public static bool IsNull(View? go) => go is null || go.IsDestroyed;

    public static bool IsNotNull(View? go) => !IsNull(go);

    /// <summary>Also true for a component that has been destroyed.</summary>
    public static bool IsNull(Component? component) => component is null || component.IsDestroyed;

    public static bool IsNotNull(Component? component) => !IsNull(component);

    /// <summary>
    /// Makes <paramref name="go"/> a child of <paramref name="parent"/>, keeping its placement on the canvas when
    /// <paramref name="worldPosition"/> is true and its local placement otherwise.
    /// </summary>
    public static View SetParent(View go, View? parent, bool worldPosition)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (parent is null)
        {
            Log.Error("parent is null");
            return go;
        }
        if (!worldPosition)
        {
            go.SetParent(parent);
            return go;
        }
        Vector2 position = go.Rect.WorldPosition;
        Vector2 scale = go.Rect.LossyScale;
        float rotation = WorldRotation(go);
        go.SetParent(parent);
        Vector2 parentScale = parent.Rect.LossyScale;
        go.Rect.LocalScale = new Vector2(Ratio(scale.X, parentScale.X), Ratio(scale.Y, parentScale.Y));
        go.Rect.Rotation = rotation - WorldRotation(parent);
        go.Rect.WorldPosition = position;
        return go;
    }

    /// <summary>
    /// Builds the template <paramref name="resPath"/> + <paramref name="objName"/>, under <paramref name="trans"/>
    /// when given (local placement kept). A missing template is logged and raised to the caller.
    /// </summary>
    public static View LoadRes(string objName, out View go, string resPath, View? trans)
    {
        ViewTemplate? template = AppServices.Assets.LoadTemplate(resPath + objName);
        if (template is null)
        {
            Log.Error("资源路径不存在：" + resPath);
            throw new InvalidOperationException($"No template at \"{resPath}{objName}\".");
        }
        go = template.Instantiate(trans);
        return go;
    }

    /// <summary>Builds an instance as a child of <paramref name="parent"/> (local placement kept) and shows it.</summary>
    public static View Instantiate(ViewTemplate template, View parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        View go = template.Instantiate(parent);
        go.SetActive(true);
        return go;
    }

    private static long ToMilliseconds(float seconds) => (long)Math.Round(seconds * 1000.0);

    private static float Ratio(float value, float by) => by == 0f ? value : value / by;

    private static float WorldRotation(View view)
    {
        float rotation = 0f;
        for (View? v = view; v is not null; v = v.Parent) rotation += v.Rect.Rotation;
        return rotation;
    }
}
