namespace OviGame;

// Ad-mediation and contact settings; their contents come with the ads work.
public sealed class PluginManagerConfig
{
}
