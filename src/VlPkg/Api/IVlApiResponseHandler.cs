namespace VlPkg.Api;

/// <summary>Marks an object the settings hand out by its type (the game's answer registry).</summary>
public interface IVlApiResponseHandler;
