#!/usr/bin/env bash
# Makes Batch.g.cs from batch.fbs. Needs flatc (Debian: flatbuffers-compiler).
set -euo pipefail
cd "$(dirname "$0")"
parts=$(mktemp -d)
trap 'rm -r "$parts"' EXIT
flatc --csharp --gen-object-api -o "$parts" batch.fbs

# flatc 2.0 writes for a runtime of another namespace, and checks that runtime's version.
find "$parts" -name '*.cs' -print0 | LC_ALL=C sort -z | xargs -0 \
  sed -E -e 's/using global::FlatBuffers;/using global::Google.FlatBuffers;/' -e '/ValidateVersion/d' -e 's/[[:space:]]+$//' > Batch.g.cs
