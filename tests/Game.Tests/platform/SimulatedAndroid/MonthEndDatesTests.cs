/*
 * Tests MonthEndDates.Fill, which replaces texts of the form {monthEnd turn/count} with the
 * instant a month ends, reckoned from the server's time. The months take turns in a cycle of
 * count, and the result is the first moment after the next month whose turn matches, the current
 * month included. Fill walks a whole JSON document and returns a filled copy.
 */
using System.Text.Json.Nodes;
using SimulatedAndroid;

namespace Game.Tests.Platform;

public sealed class MonthEndDatesTests
{
    /// <summary>
    /// Counting January as 0, December is 11 and 11 mod 3 is 2, so turn 2 closes at once, on 1
    /// January, and turns 0 and 1 follow a month apart. In February, turn 0 has just passed and
    /// next falls in April, giving 1 May.
    /// </summary>
    [Theory]
    // December 2027 is the third month of a turn of three (turn 2), so that round closes with it.
    [InlineData("2027-12-28T12:00:00Z", "{monthEnd 2/3}", "2028-01-01T00:00:00Z")]
    [InlineData("2027-12-28T12:00:00Z", "{monthEnd 0/3}", "2028-02-01T00:00:00Z")]
    [InlineData("2027-12-28T12:00:00Z", "{monthEnd 1/3}", "2028-03-01T00:00:00Z")]
    [InlineData("2031-01-31T23:59:59Z", "{monthEnd 0/3}", "2031-02-01T00:00:00Z")]
    [InlineData("2031-02-01T00:00:00Z", "{monthEnd 0/3}", "2031-05-01T00:00:00Z")]
    [InlineData("2031-02-01T00:00:00Z", "{monthEnd 0/1}", "2031-03-01T00:00:00Z")]
    // Anything else goes out as written.
    [InlineData("2027-12-28T12:00:00Z", "{monthEnd 3/3}", "{monthEnd 3/3}")]
    [InlineData("2027-12-28T12:00:00Z", "{monthEnd 1/0}", "{monthEnd 1/0}")]
    [InlineData("2027-12-28T12:00:00Z", "{monthEnd -1/3}", "{monthEnd -1/3}")]
    [InlineData("2027-12-28T12:00:00Z", "{monthEnd}", "{monthEnd}")]
    [InlineData("2027-12-28T12:00:00Z", "2027-03-31 23:00:00", "2027-03-31 23:00:00")]
    public void Month_end_texts_are_dated_from_the_servers_month(string server, string text, string sent)
    {
        // AdjustToUniversal keeps the time in UTC; a shift to local time could move the last
        // second of January into February.
        var now = DateTime.Parse(server, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Assert.Equal(sent, MonthEndDates.Fill(JsonValue.Create(text), now)!.GetValue<string>());
    }

    [Fact]
    public void The_document_keeps_its_shape_and_other_values_and_the_original_is_left_as_written()
    {
        // June is 5 counted from 0, and 5 mod 2 is 1, so turn 1 of 2 ends on 1 July.
        var document = JsonNode.Parse("""{"E":{"Enabled":true,"LevelToShow":10,"SubEvents":[{"ExpiresAt":"{monthEnd 1/2}"},{"ExpiresAt":""}],"Gone":null}}""")!;

        var sent = MonthEndDates.Fill(document, new DateTime(2027, 6, 15, 0, 0, 0, DateTimeKind.Utc))!;

        Assert.Equal("""{"E":{"Enabled":true,"LevelToShow":10,"SubEvents":[{"ExpiresAt":"2027-07-01T00:00:00Z"},{"ExpiresAt":""}],"Gone":null}}""", sent.ToJsonString());
        Assert.Equal("{monthEnd 1/2}", document["E"]!["SubEvents"]![0]!["ExpiresAt"]!.GetValue<string>());
    }
}
