using Framework;

/// <summary>
/// The start-up banners, saved under "StartupBanners".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class StartupBannerControl : KeptSection
{
}
