namespace ParcelRelay.Game.Shell;

/// <summary>Raised when a particle effect has finished and is about to be removed.</summary>
public delegate void actionParticleSystemAutoDestroy();
