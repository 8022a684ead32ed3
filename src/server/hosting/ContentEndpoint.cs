/*
 * Answers a content key with the generated catalogue, with the bytes of an asset, or with 404 when
 * the folder does not find it. The name "catalogue.json" cannot hide an asset, because asset keys
 * have at least two segments.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Quillmere.Server;

/// <summary>Serves the catalogue and the assets that it lists.</summary>
internal sealed class ContentEndpoint(ContentFolder content)
{
    public async Task AnswerAsync(HttpContext context, string key)
    {
        var response = context.Response;
        if (key == "catalogue.json")
        {
            response.ContentType = "application/json; charset=utf-8";
            await response.Body.WriteAsync(JsonSerializer.SerializeToUtf8Bytes(content.Catalogue(), JsonSerializerOptions.Web));
        }
        else if (content.Find(key) is { } file)
        {
            await using var stream = file.OpenRead();
            response.ContentType = "application/octet-stream";
            // Taken from the opened stream and set before copying, as headers can no longer change
            // once the body starts.
            response.ContentLength = stream.Length;
            await stream.CopyToAsync(response.Body, context.RequestAborted);
        }
        else
        {
            response.StatusCode = StatusCodes.Status404NotFound;
        }
    }
}
