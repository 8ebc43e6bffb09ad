/*
 * Keeps the default parts as layout text, parsed once into a LayoutFile. LayoutExpander asks For
 * for a control's parts and puts their children into its tree, while Layouts makes a package of
 * the same file, which serves the templates at addresses such as "Stock/Menu".
 */
namespace Lanternfall.Widgets;

/// <summary>The children that a control gets when its layout gives it none, and the parts of a combo box's menu.</summary>
internal static class StockParts
{
    /// <summary>
    /// The children of each parts element enter a tree without being expanded, so they must be
    /// plain widgets: a repeat, a use or a {name} would stay as written. LayoutExpander counts on
    /// "dot" being there.
    /// </summary>
    public static readonly LayoutFile File = new(
        "Stock.xml",
        """
        <package name="Stock">
          <parts name="button" flow="row" justify="center" align="center" gap="s">
            <loader name="icon" size="28" visible="false" />
            <text name="title" role="button" align="center" />
          </parts>
          <parts name="label" flow="row" gap="s">
            <loader name="icon" size="28" visible="false" />
            <text name="title" grow="1" />
          </parts>
          <parts name="progress" skin="track" height="22" minWidth="80" padding="2">
            <space name="bar" skin="fill" />
            <text name="title" role="count" align="center" float="true" />
          </parts>
          <parts name="slider" height="32" minWidth="120" format="none">
            <space skin="track" height="12" />
            <space name="bar" skin="fill" height="12" />
            <space name="grip" skin="thumb" size="28" anchor="left" />
          </parts>
          <parts name="combo" skin="field" flow="row" gap="s" height="44" minWidth="160">
            <text name="title" grow="1" />
            <image name="arrow" src="Glyph/ChevronDown" />
          </parts>
          <parts name="dot">
            <space name="red" skin="dot" size="18" anchor="top-right" x="4" y="-4" float="true" visible="false" solid="false" />
          </parts>
          <template name="Menu" is="list" of="Option" skin="menu" gap="2" maxHeight="320" />
          <template name="Option" is="button" mode="radio" skin="stripe" height="40">
            <text name="title" />
          </template>
          <template name="Empty" touchable="false" padding="m">
            <text name="title" role="muted" align="center" />
          </template>
        </package>
        """
    );

    /// <summary>
    /// Gives null for an element without parts, such as "panel". The node is the shared one from
    /// File, so a change to it or its children would show in every layout that uses them.
    /// </summary>
    public static LayoutNode? For(string element) =>
        File.Root.Children.Find(node => node.Element == "parts" && node.Name == element);
}
