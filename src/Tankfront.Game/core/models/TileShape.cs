namespace Tankfront.Core;

/// <summary>The shapes of the board's tiles in the model kit: each one mesh of one cell, in a main and a second colour.</summary>
public enum TileShape { Wall, Rock, Round, Palm, Cactus, Cone, Crate, Barrel, Flowers, Tuft, Pebbles }
