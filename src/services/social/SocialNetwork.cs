using Durnax.Services.Accounts;
using Durnax.Services.Links;

namespace Durnax.Services.Social;

/// <summary>The social network. Its access token logs in to the backend; it keeps no pictures, so draw one from the id.</summary>
public sealed class SocialNetwork(string deviceId, WebClient web, CredentialStore credentials)
    : Identity(Provider, deviceId, web, credentials)
{
    public const string Provider = "social";
}
