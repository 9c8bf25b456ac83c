namespace Durnax.Game.Social;

// TODO(social): only what the result screens call is declared.
/// <summary>Shares a picture of the screen.</summary>
public sealed class FBshare : Behaviour
{
    public void shareImage(int type) { }
}
