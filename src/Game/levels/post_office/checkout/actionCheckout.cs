namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>Raised by the counter's pieces when a step of theirs has finished.</summary>
public delegate void actionCheckout();
