/// <summary>
/// Marks a static property of the application object that hands out one of its service
/// components: the template adds a component of the property's type for each, in declaration order.
/// </summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = false)]
internal sealed class AppServiceAttribute : Attribute;
