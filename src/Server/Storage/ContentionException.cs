namespace Vantorel.Server.Storage;

/// <summary>A record stayed held by another request for too long: the request is rolled back and starts over.</summary>
sealed class ContentionException() : Exception("A record is held by another request.");
