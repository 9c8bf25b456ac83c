namespace Durnax.Engine.Painting;

/// <summary>A picture made while the game runs, such as a view of a model. The back end knows how to get its texture.</summary>
public interface ISurface;
