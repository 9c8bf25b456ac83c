namespace Durnax.Game.Guild.Screens;

// TODO(guild): the vault.
public sealed class PopupVaultGuild : View
{
    public void SetupVault()
    {
    }

    public void LoadDataPlayer()
    {
    }

    protected override Widget Layout() => Layers();
}
