using System.Runtime.CompilerServices;

// The table tests count the two halves of the behaviour rows.
[assembly: InternalsVisibleTo("Quorin.Battle.Tests")]
