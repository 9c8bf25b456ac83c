namespace Durnax.Game.Guild.Screens;

// TODO(guild): the guild shop tab.
public sealed class PopupShopTab : View
{
    public void LoadDataShop()
    {
    }

    protected override Widget Layout() => Layers();
}
