using Kesmora.UI;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Common;

/// <summary>The phrase that gives a button a <see cref="ButtonHelper"/> inside a layout.</summary>
public static class ButtonReporting
{
    /// <summary>Reports the button's clicks to analytics, and ignores further ones for a moment after each.</summary>
    public static T Reporting<T>(this T button, ButtonName name, ViewId view, float restSeconds = 1)
        where T : Button => button.With(new ButtonHelper(name, view) { disableTime = restSeconds });

    /// <summary>The view that a node is in, for a widget that more than one view uses.</summary>
    public static ViewId EnclosingView(this Node node) =>
        node.Lineage().OfType<ViewComp>().FirstOrDefault()?.Vid ?? ViewId.Undefined;
}
