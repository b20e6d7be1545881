/*
 * Carries the piece concerned to a layer's show and hide handlers.
 */
namespace ParcelRelay.Game.Travel;

public delegate void actionParalaxItem(ParalaxItem item);
