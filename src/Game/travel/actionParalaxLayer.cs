/*
 * Hands subscribers the layer that finished generating or lost a piece.
 */
namespace ParcelRelay.Game.Travel;

public delegate void actionParalaxLayer(ParalaxLayer layer);
