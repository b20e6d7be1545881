namespace ParcelRelay.Game.Tests; public class Smoke { [Fact] public void Builds() { } }
