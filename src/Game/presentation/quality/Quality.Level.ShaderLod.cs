using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Rendering;

public partial class Quality
{
    public sealed partial class Level
    {
        /// <summary>A shader's highest level of detail at one quality level.</summary>
        public sealed class ShaderLod
        {
            /// <summary>The designer names the shader; one the engine does not know fails the load.</summary>
            [JsonConverter(typeof(ShaderByName))]
            public Shader? Shader { get; init; }

            public int Lod { get; init; }
        }

        private sealed class ShaderByName : JsonConverter<Shader>
        {
            public override Shader Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            {
                var name = reader.GetString() ?? "";
                return Shader.Find(name) ?? throw new JsonException($"There is no shader named '{name}'.");
            }

            public override void Write(Utf8JsonWriter writer, Shader value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
        }
    }
}
