namespace Durnax.Game.Art.Models;

/// <summary>
/// What art draws of the tanks that this app knows, which each tank's one record holds. The game hands its records to
/// every app that it makes, since a model, an icon or a shot may be drawn before any match.
/// </summary>
interface ITankLooks
{
    static ITankLooks Current => App.Current.Service<ITankLooks>();

    /// <summary>The built-in tanks that have a model of their own, in the order of their ids.</summary>
    IEnumerable<string> Modelled { get; }

    /// <summary>A tank's own design, or the first of its family's, or else the very first.</summary>
    TankDesign DesignOf(string tankId);

    /// <summary>The look of a tank's shots; plain bullets for a tank that this game does not know.</summary>
    BulletLook ShotsOf(string? tankId);
}
