using System.Runtime.CompilerServices;

// The reliability runs are the same code at full size here and at a short size in the test suites.
[assembly: InternalsVisibleTo("Tovrin.Game.Tests")]
[assembly: InternalsVisibleTo("Tovrin.EndToEnd.Tests")]
