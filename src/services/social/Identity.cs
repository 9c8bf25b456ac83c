using Durnax.Services.Accounts;
using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Services.Social;

/// <summary>A sign-in to an identity that our server issues to this device. It lasts across restarts.</summary>
public abstract class Identity(string provider, string deviceId, WebClient web, CredentialStore credentials)
{
    public bool IsSignedIn => AccessToken != "";

    /// <summary>The identity's public id, all digits; empty when signed out.</summary>
    public string UserId => credentials.Read($"{provider}.id");

    /// <summary>Empty when signed out. A secret: never log it.</summary>
    public string AccessToken => credentials.Read($"{provider}.token");

    protected WebClient Web => web;

    /// <summary><paramref name="done"/> learns whether the player is now signed in.</summary>
    public void SignIn(Action<bool> done) =>
        web.Post(WebPaths.SignIn, new IdentitySignIn(provider, deviceId).ToScriptData(), answer =>
        {
            if (answer?.Read<IdentityCredentials>() is { Id: { } id, Token: { } token })
            {
                credentials.Store($"{provider}.id", id);
                credentials.Store($"{provider}.token", token);
            }

            done(IsSignedIn);
        });

    public void SignOut()
    {
        credentials.Clear($"{provider}.token");
        credentials.Clear($"{provider}.id");
    }
}
