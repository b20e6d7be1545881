using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("ParcelRelay.Desktop.Tests")]
