namespace ParcelRelay.Engine.Desktop; internal static class Placeholder {}
