/*
 * Lets the player pick a stake from a grid of buttons and hands the amount to the caller's action.
 * OnShowDropBox stores the action and shows the box; a press goes through Choose, while the scrim
 * or back key closes it without calling anything.
 */
namespace Durnax.Game.Quests.Events;

/// <summary>The stakes to choose from, shown beside the side that asked.</summary>
public sealed class WorldCupBetDropBox : View
{
    public readonly List<int> betValue = [5, 10, 20, 50, 100, 200, 500, 1000, 1500, 2000];
    public readonly List<Button> betButtonLst = [];

    public Widget betDropbox { get; private set; } = null!;

    Action<int>? chosen;

    public void OnShowDropBox(Vector2 position, Action<int> action)
    {
        chosen = action;
        Active = true;
        if (betButtonLst.Count == 0)
        {
            foreach (var amount in betValue)
            {
                // Buttons are made on the first showing only and reused later. They hold just
                // their amount; Choose reads the action at the press, so the latest caller is
                // answered.
                var button = betDropbox.Append(Button(Look.Secondary, () => Choose(amount),
                    Amount("gem", amount, Theme.SmallSize)).Width(200).Named($"stake{amount}"));
                betButtonLst.Add(button);
            }
        }

        // Placed once shown and filled, when its size is known.
        betDropbox.Center = position;
    }

    protected override Widget Layout() =>
        Layers(
            Scrim(() => Active = false, darkness: 0.3f),
            betDropbox = Grid(2, 12).Skinned(Skins.Panel).Pad(16).Hug())
        .OnBackKey(() => Active = false);

    void Choose(int amount)
    {
        // Hidden before the call, so an action that shows the box again is not undone.
        Active = false;
        chosen?.Invoke(amount);
    }
}
