namespace Durnax.Engine.Ui;

/// <summary>A behaviour with a layout: a screen, a popup, a row. It can stand wherever a layout takes a widget.</summary>
/// <remarks>Used as a widget, it sits on the root of its layout. Added to an object, its layout becomes a child.</remarks>
public abstract class View : Behaviour
{
    Widget? root;

    /// <summary>The root of the layout, which is made on first use.</summary>
    public Widget Widget
    {
        get
        {
            if (root != null)
                return root;

            root = Layout().Named(GetType().Name);
            root.Add(this);
            return root;
        }
    }

    public static implicit operator Widget(View view) => view.Widget;

    /// <summary>Makes the widgets, and keeps those that the view fills in its fields. Called once.</summary>
    protected abstract Widget Layout();

    protected sealed override void Build()
    {
        if (root == null)
            Object.AddChild(root = Layout());
    }
}
