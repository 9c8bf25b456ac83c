namespace Durnax.Game.Ads.House;

/// <summary>
/// The offer-wall client. Its offers and its balance are our server's: what a player has earned on the wall is
/// settled there, and spending the balance is the server's one act of paying it as gems.
/// </summary>
public sealed class OfferWallClient
{
    public bool IsConnected { get; private set; }

    /// <summary>Where a placement's content is shown.</summary>
    public Action<IReadOnlyList<(string Name, int Gems)>>? ShowOffers { get; set; }

    /// <summary>The last offers that the server listed, by name and gems.</summary>
    public IReadOnlyList<(string Name, int Gems)> Offers { get; private set; } = [];

    public void Connect(string sdkKey, Action connected)
    {
        if (sdkKey == "" || !LoginState.IsOnline)
            return;

        IsConnected = true;
        connected();
    }

    public OfferWallPlacement? CreatePlacement(string name) => IsConnected ? new OfferWallPlacement(this, name) : null;

    public void GetCurrencyBalance(Action<string, int> response, Action<string> failure) =>
        Outside.Backend.Send(EventCodes.GetOfferWall, [], answer =>
        {
            if (answer.HasErrors)
            {
                failure(answer.Errors.Json);
                return;
            }

            var wall = answer.ScriptData.Read<OfferWallAnswer>();
            Offers = [.. wall.Offers.Select(offer => (offer.Name, offer.Gems))];
            response(Currency, wall.Balance.Balance ?? 0);
        });

    /// <summary>The server pays the whole balance that it holds, whatever the amount asked; the answer is what it paid.</summary>
    public void SpendCurrency(int amount, Action<string, int> response, Action<string> failure)
    {
        if (amount <= 0)
        {
            failure("Nothing to spend");
            return;
        }

        DataLayer.Current.SpendOfferWall(paid => response(Currency, paid));
    }

    internal const string Currency = "gems";
}

/// <summary>A place in the game where the wall opens.</summary>
public sealed class OfferWallPlacement(OfferWallClient client, string name)
{
    public string Name => name;

    public bool IsContentAvailable { get; private set; }

    public void RequestContent(Action<OfferWallPlacement> success, Action<string> failure) =>
        client.GetCurrencyBalance((_, _) =>
        {
            IsContentAvailable = client.Offers.Count > 0;
            success(this);
        }, failure);

    public void ShowContent()
    {
        if (IsContentAvailable)
            client.ShowOffers?.Invoke(client.Offers);
    }
}
