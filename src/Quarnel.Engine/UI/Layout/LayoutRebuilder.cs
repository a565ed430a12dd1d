namespace Quarnel.Engine.UI.Layout;

/// <summary>Layout normally runs just before drawing; screens that read sizes right after filling call this.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => LayoutVersion.Run(root);
}
