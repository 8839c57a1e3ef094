// Every test fails when a log its scenes write receives an exception or an error it did not expect.
[assembly: Kolbex.Tests.LogNet.OnEveryTest]
